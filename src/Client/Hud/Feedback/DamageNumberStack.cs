namespace Ringfall.Client.Hud.Feedback;

/// <summary>
/// Keeps the floating damage numbers apart on the screen. A burst's numbers are all thrown from one point over the victim, and
/// half of them to the same side, so they would be drawn over one another: the newest stays where it was thrown, and each older
/// one is lifted just clear of those newer than it, so that a burst reads as a rising column.
/// </summary>
public sealed class DamageNumberStack(int capacity)
{
    /// <summary>Pixels kept between two numbers, as they tilt a little and wear an outline.</summary>
    const float Spacing = 6;

    readonly int[] newestFirst = new int[capacity];
    readonly Rect[] placed = new Rect[capacity];

    /// <summary>Moves the labels of the active numbers, already placed where their numbers are, so that none covers another.</summary>
    public void Separate(IReadOnlyList<Label> labels, IReadOnlyList<DamageItemHelper> numbers)
    {
        var count = SortNewestFirst(labels, numbers);
        for (var i = 0; i < count; i++)
            placed[i] = BoxOf(labels[newestFirst[i]], numbers[newestFirst[i]].rotation);

        Lift(placed.AsSpan(0, count));
        for (var i = 0; i < count; i++)
            labels[newestFirst[i]].Node.Position = placed[i].Center.XY0;
    }

    /// <summary>Lifts each box, the newest first, just clear of those before it.</summary>
    internal static void Lift(Span<Rect> boxes)
    {
        for (var i = 1; i < boxes.Length; i++)
        {
            // A lift puts the box exactly the spacing above the one it met, which then no longer counts as met, and it only rises:
            // so it meets each box before it at most once.
            ref var box = ref boxes[i];
            for (var lifts = 0; lifts < i && FirstMet(box, boxes[..i]) is { } below; lifts++)
                box = box with { Y = below.Top + Spacing };
        }
    }

    /// <summary>The newest number has the most life left; a merged hit adds life to the newest one only, so the order holds.</summary>
    int SortNewestFirst(IReadOnlyList<Label> labels, IReadOnlyList<DamageItemHelper> numbers)
    {
        var count = 0;
        for (var index = 0; index < Math.Min(Math.Min(labels.Count, numbers.Count), capacity); index++)
        {
            if (!numbers[index].isActive)
                continue;

            var at = count++;
            for (; at > 0 && numbers[newestFirst[at - 1]].lifeTime < numbers[index].lifeTime; at--)
                newestFirst[at] = newestFirst[at - 1];
            newestFirst[at] = index;
        }

        return count;
    }

    /// <summary>
    /// The first box closer to <paramref name="box"/> than the spacing on both axes. Measured with the very sums that a lift makes, so
    /// that a box lifted by one is clear of it: margins added to each side round differently, and a box could stay a hair too close
    /// to the one it was lifted over, to be lifted onto the same place for ever.
    /// </summary>
    static Rect? FirstMet(Rect box, ReadOnlySpan<Rect> placed)
    {
        foreach (var other in placed)
        {
            if (box.X < other.Right + Spacing && other.X < box.Right + Spacing && box.Y < other.Top + Spacing && other.Y < box.Top + Spacing)
                return other;
        }

        return null;
    }

    /// <summary>The upright box around the tilted label.</summary>
    static Rect BoxOf(Label label, float tiltDegrees)
    {
        var size = Vector2.Max(label.Widget.Size, new Vector2(label.TextWidth, label.FontSize));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tiltDegrees));
        var (across, up) = (MathF.Abs(cos), MathF.Abs(sin));
        var tilted = new Vector2(size.X * across + size.Y * up, size.X * up + size.Y * across);
        return new Rect(label.Node.Position.XY - tilted / 2, tilted);
    }
}
