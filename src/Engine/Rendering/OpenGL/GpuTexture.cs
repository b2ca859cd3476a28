/*
 * Creates a GPU texture from a Texture's pixels and brings it up to date whenever it is bound. The
 * constructor uploads the whole picture, and Bind then sends only the rows marked as changed. Both
 * end in FinishUpload, which clears the marks. Disposal and finalization queue the deletion for
 * the start of a later frame.
 */
using Silk.NET.OpenGL;
using Texture = Ringfall.Engine.Rendering.Materials.Texture;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The GPU's copy of a texture. It goes when the texture does.</summary>
sealed class GpuTexture : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    readonly Gpu gpu;

    public GpuTexture(Gpu gpu, Texture texture)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        Handle = gl.GenTexture();
        gl.BindTexture(Flat, Handle);

        // A texture without pixels gets zeroed ones, so that its storage exists at the right size.
        ReadOnlySpan<Color32> pixels = texture.IsReadable ? texture.Pixels : new Color32[texture.Width * texture.Height];
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)(texture.HasMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        FinishUpload(texture);
    }

    ~GpuTexture() => Delete();

    public uint Handle { get; }

    public void Bind(Texture texture)
    {
        gpu.Gl.BindTexture(Flat, Handle);
        // After MarkChanged(2, 3) this is (2, 5): three rows are sent, starting at pixel 2 *
        // Width.
        var (first, end) = texture.ChangedRows;
        if (end <= first)
            return;

        if (texture.IsReadable)
        {
            ReadOnlySpan<Color32> rows = texture.Pixels.AsSpan(first * texture.Width);
            gpu.Gl.TexSubImage2D(
                Flat, 0, 0, first, (uint)texture.Width, (uint)(end - first), PixelFormat.Rgba, PixelType.UnsignedByte, rows);
        }

        FinishUpload(texture);
    }

    public void Dispose()
    {
        Delete();
        // Without this the finalizer would queue the same handle again, by when it might belong to
        // a newer texture.
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The texture must still be bound, since mipmaps are generated for the bound one.
    /// </summary>
    void FinishUpload(Texture texture)
    {
        texture.ChangedRows = default;
        if (texture.HasMipmaps)
            gpu.Gl.GenerateMipmap(Flat);
    }

    void Delete()
    {
        // A local copy keeps the queued action from holding on to this object.
        var handle = Handle;
        gpu.Garbage.Enqueue(gl => gl.DeleteTexture(handle));
    }
}
