/*
 * Draws one match onto a single bitmap as it is played. The constructor fits the bitmap to the
 * ground and paints what stands still; ObserveTick reads the live frame and adds rings and
 * strokes; Save paints the deaths on top and writes the PNG. The canvas keeps its transform
 * throughout, so all drawing is in world units. ObserveTick has to follow the ticks in order,
 * since each stroke starts where lastSeen left the bot.
 */
using SkiaSharp;

namespace Ringfall.Tools.Matches;

/// <summary>
/// A picture of a match from above: the walkable ground, the boxes, the ring every half minute, each bot's way, and the deaths.
/// </summary>
/// <remarks>Ways are drawn bold where the bot was fighting. Deaths by weapons are red, all others blue.</remarks>
sealed class MatchTrace : IDisposable
{
    const int PixelsPerUnit = 7;
    const int Margin = 12;
    const int TicksPerStroke = 5;
    const int TicksPerRing = 30 * BotMatch.TicksPerSecond;

    readonly Frame frame;
    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    /// <summary>
    /// Pen and Brush both restyle and return this one paint, so a result holds only until the next
    /// call of either.
    /// </summary>
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    readonly Dictionary<EntityHandle, SKPoint> lastSeen = [];

    public MatchTrace(Frame frame)
    {
        this.frame = frame;
        var ground = frame.Map.NavMeshes[0].Polygons.Select(p => new SKRect(At(p.Min).X, At(p.Min).Y, At(p.Max).X, At(p.Max).Y)).ToList();
        var area = SKRect.Inflate(ground.Aggregate(SKRect.Union), Margin, Margin);
        // The cast comes before the multiplication: a width of 100.9 units gives 700 pixels, and
        // the sliver cut off lies within the margin.
        bitmap = new SKBitmap((int)area.Width * PixelsPerUnit, (int)area.Height * PixelsPerUnit);
        canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFFB8CCD9));
        canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
        // Points are shifted first and scaled after, so y becomes (Bottom - y) * 7: the largest y
        // lands on pixel row 0.
        canvas.Translate(-area.Left, -area.Bottom);

        using var land = new SKPaint { Color = new SKColor(0xFFF6F3E8) };
        ground.ForEach(polygon => canvas.DrawRect(polygon, land));
        foreach (var box in frame.EntitiesWith<LootBox>())
            canvas.DrawCircle(At(frame.PositionOf(box).XZ), 1, Brush(SKColors.Goldenrod));
    }

    public void ObserveTick()
    {
        if (frame.Number % TicksPerRing == 0 && RingSystem.TryGetRing(frame, out var ring, out var center))
            canvas.DrawCircle(At(center.Position.XZ), ring.Radius.ToFloat(), Pen(SKColors.MediumPurple, 0.15f));
        if (frame.Number % TicksPerStroke != 0)
            return;

        foreach (var (bot, player) in frame.All<PlayerComponent>())
        {
            var here = At(frame.PositionOf(bot).XZ);
            var width = frame.TryGet(bot, out PlayerAIComponent brain) && brain.CurrentState == BotState.FIGHT ? 0.45f : 0.15f;
            // The factor spreads the hues of neighbouring numbers: 1, 2 and 3 give 137, 274 and 51
            // degrees.
            if (player.IsAlive && !player.Spawning && lastSeen.TryGetValue(bot, out var before))
                canvas.DrawLine(before, here, Pen(SKColor.FromHsv(player.Player * 137 % 360, 85, 70), width));
            // Noted even when no stroke was drawn, so the first one after spawning starts at most
            // one stroke's ticks back.
            lastSeen[bot] = here;
        }
    }

    public void Save(string path, IEnumerable<MatchRecord.Death> deaths)
    {
        foreach (var death in deaths)
        {
            canvas.DrawCircle(At(death.Position.XZ), 1.4f, Brush(SKColors.White));
            canvas.DrawCircle(At(death.Position.XZ), 1, Brush(death.IsByWeapon ? SKColors.Red : SKColors.Blue));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }

    static SKPoint At(FixedVector2 point) => new(point.X.ToFloat(), point.Y.ToFloat());

    SKPaint Pen(SKColor color, float width)
    {
        (paint.Color, paint.StrokeWidth, paint.IsStroke) = (color, width, true);
        return paint;
    }

    SKPaint Brush(SKColor color)
    {
        (paint.Color, paint.IsStroke) = (color, false);
        return paint;
    }
}
