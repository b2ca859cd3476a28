/*
 * Encodes a readable texture as PNG in memory, top row first as Skia expects, and only then writes
 * the file, replacing an existing one; a texture without pixels throws before that.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ringfall.Engine.Rendering.Materials;

/// <summary>Writes textures to picture files.</summary>
public static class Png
{
    public static void SaveAsPng(this Texture texture, string path)
    {
        var alpha = texture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, alpha);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(texture.ToRowsFromTop().AsSpan()));
        using var encoded = image.Encode();
        File.WriteAllBytes(path, encoded.AsSpan());
    }
}
