/*
 * Converts the engine's colours into SkiaSharp colours and antialiased paints. Both paint makers
 * get their colour through ToSkia, and each call makes a new SKPaint, a disposable object that
 * belongs to the caller.
 */
using SkiaSharp;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>Our colours as a sprite's painter needs them.</summary>
public static class SkiaExtensions
{
    extension(Color color)
    {
        public SKColor ToSkia()
        {
            Color32 bytes = color;
            return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
        }

        public SKPaint ToFill() => new() { Color = color.ToSkia(), IsAntialias = true };

        public SKPaint ToStroke(float width) => new()
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }
}
