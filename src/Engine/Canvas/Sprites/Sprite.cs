using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>A picture with a size in canvas units. Make each one once and share it: a painted one takes room in the atlas.</summary>
public abstract class Sprite
{
    const float PackedSide = 256;

    static readonly Sprite Placeholder = Painted(64, 64, canvas => canvas.Clear(SKColors.Magenta));

    private protected Sprite(Vector2 size) => Size = size;

    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    public Edges Border { get; init; }

    public bool IsSliced => Border != default;

    /// <summary>A sprite that is painted anew for each size at which it is shown. The painter works in units, with y down.</summary>
    /// <param name="read">Reads or makes what the painter draws from, such as a parsed drawing; see <see cref="Read"/>.</param>
    public static Sprite Painted(float width, float height, Action<SKCanvas> paint, Edges border = default, Action? read = null) =>
        new PaintedSprite(new Vector2(width, height), paint, read) { Border = border };

    public static Sprite FromTexture(Texture texture) => new TextureSprite(texture);

    /// <summary>A square, premultiplied picture, made when first shown. It is resampled into the atlas, so it breaks no batch.</summary>
    public static Sprite Packed(Lazy<Texture> source) => Painted(PackedSide, PackedSide, read: () => _ = source.Value, paint: canvas =>
    {
        var picture = source.Value;
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));

        // Its rows run from the bottom up.
        canvas.Scale(1, -1);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, new SKRect(0, -PackedSide, PackedSide, 0), smooth);
    });

    /// <summary>The sprite at an address or, if there is none, a glaring placeholder.</summary>
    public static Sprite Load(string address) => AssetLibrary.Load<Sprite>(address) ?? Placeholder;

    /// <summary>A texture that holds the picture, with at least that many pixels to the unit if it can, and its place there.</summary>
    public abstract (Texture Texture, Rect Uv) Resolve(float density);

    /// <summary>
    /// Starts painting the picture on another thread for that density, if it must be painted at all, so that showing it later only
    /// places it. The task ends when the picture is ready.
    /// </summary>
    public virtual Task PaintAhead(float density) => Task.CompletedTask;

    /// <summary>
    /// Reads or makes now what the sprite's first painting would otherwise stop for, such as its drawing's file or the picture of a
    /// model. It may be called from any thread; a painting that needs it meanwhile waits for it.
    /// </summary>
    public virtual void Read()
    {
    }

    /// <summary>The picture alone in a texture, for use on models and particles.</summary>
    public abstract Texture ToTexture(int height);
}
