using Ringfall.Engine.Rendering.OpenGL;

namespace Ringfall.Engine.Rendering.Materials;

/// <summary>A texture that a camera draws into. Without a GPU it stays blank.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, pixels: null) => IsPremultiplied = true;

    public bool IsCreated { get; private set; }

    public void Create() => IsCreated = true;

    /// <summary>Frees the picture's memory; drawing into it creates it again.</summary>
    public void Release()
    {
        IsCreated = false;
        Gpu.Current?.Release(this);
    }
}
