using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ringfall.Engine.Canvas.Sprites;

/// <summary>A drawing that is turned into pixels for each size at which it is shown, and so stays crisp.</summary>
sealed class PaintedSprite(Vector2 size, Action<SKCanvas> paint, Action? read) : Sprite(size)
{
    /// <summary>Sizes are rounded up to these steps, so that a growing image is not repainted in every frame.</summary>
    const float StepsPerDoubling = 4;

    const float LongestSide = 2048;

    readonly Dictionary<int, (Texture, Rect)> renditions = [];

    /// <summary>Pictures being painted on other threads, by step, for the atlas to take when they are first shown.</summary>
    readonly Dictionary<int, Task<Texture>> painting = [];

    int generation;

    public override (Texture Texture, Rect Uv) Resolve(float density)
    {
        var step = StepOf(density);
        if (!renditions.TryGetValue(step, out var rendition))
        {
            var picture = painting.Remove(step, out var ahead) ? ahead.GetAwaiter().GetResult() : Render(DensityAt(step));
            renditions[step] = rendition = Atlas.Add(picture);
        }

        return rendition;
    }

    public override Task PaintAhead(float density)
    {
        var step = StepOf(density);
        if (renditions.ContainsKey(step))
            return Task.CompletedTask;

        if (!painting.TryGetValue(step, out var ahead))
        {
            var at = DensityAt(step);
            painting[step] = ahead = Task.Run(() => Render(at));
        }

        return ahead;
    }

    public override void Read() => read?.Invoke();

    public override Texture ToTexture(int height)
    {
        var picture = Render(height / Size.Y);
        return new Texture(picture.Width, picture.Height, picture.Pixels) { IsPremultiplied = true, HasMipmaps = true };
    }

    /// <summary>Steps count from the window's own scale, at which most sprites are shown, so those come out pixel for pixel.</summary>
    int StepOf(float density)
    {
        // A fresh start of the atlas voids every place, and a change of scale every step.
        if (generation != Atlas.Generation)
        {
            renditions.Clear();
            painting.Clear();
            generation = Atlas.Generation;
        }

        density = Math.Clamp(density, 1e-3f, LongestSide / MathF.Max(Size.X, Size.Y));
        return Scalar.CeilToInt(MathF.Log2(density / Atlas.BaseDensity) * StepsPerDoubling - 0.05f);
    }

    static float DensityAt(int step) => Atlas.BaseDensity * MathF.Pow(2, step / StepsPerDoubling);

    Texture Render(float density)
    {
        var width = Math.Max(1, Scalar.RoundToInt(Size.X * density));
        var height = Math.Max(1, Scalar.RoundToInt(Size.Y * density));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();

        // Upside down, since textures run from the bottom up.
        canvas.Translate(0, height);
        canvas.Scale(width / Size.X, -height / Size.Y);
        Log.Guard(paint, canvas);
        return new Texture(width, height, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray()) { IsPremultiplied = true };
    }
}
