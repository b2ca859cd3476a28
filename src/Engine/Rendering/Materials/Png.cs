using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ringfall.Engine.Rendering;

/// <summary>Writes textures to picture files.</summary>
public static class Png
{
    public static void SaveAsPng(this Texture texture, string path)
    {
        var topDown = texture.Pixels.Chunk(texture.Width).Reverse().SelectMany(row => row).ToArray();
        var alpha = texture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, alpha);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(topDown.AsSpan()));
        using var encoded = image.Encode();
        File.WriteAllBytes(path, encoded.AsSpan());
    }
}
