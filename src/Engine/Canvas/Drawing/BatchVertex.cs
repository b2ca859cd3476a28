using System.Runtime.InteropServices;

namespace Ringfall.Engine.Canvas.Drawing;

/// <summary>A canvas vertex as the shader takes it.</summary>
[StructLayout(LayoutKind.Sequential)]
struct BatchVertex
{
    /// <summary>Values of <see cref="Contour"/> for all that is not a distance field. canvas.glsl knows them too.</summary>
    public const float StraightTexture = 0, PremultipliedTexture = -1, NoTexture = -2;

    /// <summary>In clip space.</summary>
    public Vector4 Position;

    /// <summary>The pixels that may be drawn on: left, bottom, right, top.</summary>
    public Vector4 Clip;

    public Vector2 Uv;
    public float Contour;
    public Color32 Color;
}
