namespace Ringfall.Content.Kit;

/// <summary>The lower part of a card, whose top edge rises to the right.</summary>
public sealed class FooterPlate : Plate
{
    const float Rise = 0.06f;

    protected override Vector2[] Outline(Rect r)
    {
        var cut = Cut ?? Metrics.Gap;
        return [r.Min, new(r.Right - cut, r.Bottom), new(r.Right, r.Bottom + cut), r.Max, new(r.Left, r.Top - r.Width * Rise)];
    }
}
