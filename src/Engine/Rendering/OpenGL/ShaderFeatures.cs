namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The switches with which a shader is compiled; each is a define, so that a draw pays only for what it uses.</summary>
[Flags]
public enum ShaderFeatures
{
    None = 0,
    Palette = 1,
    Textured = 2,
    Dithered = 4,
    Shadows = 8,
    SoftShadows = 16,
}
