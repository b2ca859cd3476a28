using System.Runtime.InteropServices;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The uniform block of include/frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential, Size = 192)]
struct FrameUniforms
{
    public const uint Binding = 0;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ShadowMatrix;
    public Vector3 CameraPosition;
    public float Time;
    public Vector3 ToSun;
    public float ShadowTexel;
    public Vector3 FogColor;
    public float FogStart;
    public float FogDensity;

    /// <summary>The height of a pixel in world units, one unit in front of the camera.</summary>
    public float PixelSize;
}
