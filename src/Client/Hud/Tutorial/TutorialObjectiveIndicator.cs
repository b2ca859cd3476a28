using Ringfall.Client.Hud.Team;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>Marks something in the world with a spreading wave and a few words.</summary>
public sealed class TutorialObjectiveIndicator : Component
{
    const float waveMaxScale = 75;

    public required FadeGroup indicatorCanvasGroup;
    public required Label tooltip;
    public required FadeGroup pointWave;

    /// <summary>Up to here it is at full size; from there it shrinks, to its least at the greatest distance.</summary>
    public float focusDistance = 30;
    public float maxDistance = 120;
    public float minScale = 0.6f;

    /// <summary>By how much the wave's scale grows in each frame.</summary>
    public float waveAnimationSpeed = 1;

    /// <summary>
    /// If above 0, a target off the screen is marked this far inside the edge nearest to it, so that the marker still shows the way.
    /// Like the other margins, it is measured on a window <see cref="ReferenceHeight"/> lines high, and keeps its share of any other.
    /// </summary>
    public float edgeMargin;

    /// <summary>Kept clear of the bar along the bottom of the screen, and of the words that hang below the marker.</summary>
    public float bottomMargin;

    /// <summary>Kept clear of the adviser's card along the top, with room for the arrow when it points up.</summary>
    public float topMargin;

    /// <summary>Beside a marker held inside the edge, it points the way to the target; pointing down, its words move above.</summary>
    public Node? edgeArrow;

    /// <summary>
    /// The controls that a marker held inside the edge keeps clear of, with its words and arrow: buttons stand along the edges at
    /// places that move with the window's shape and with the player's own layout, so no fixed margin keeps clear of them all.
    /// </summary>
    public IReadOnlyList<Widget> keepClearOf = [];

    /// <summary>
    /// Panels that the marker keeps clear of wherever it stands, by their own rectangle: the level-up choice opens over the
    /// world while the marker shows, and a marker over its cards hides what they say. One whose target lies under such a panel,
    /// or under a control, stands beside it, and its arrow points the way.
    /// </summary>
    public IReadOnlyList<Widget> keepClearOfPanels = [];

    /// <summary>
    /// What the words keep clear of, beside the local player, when the marker stands on its target: the prompt that names an item
    /// as he picks it up, which shows below him.
    /// </summary>
    public IReadOnlyList<Widget> wordsKeepClearOf = [];

    /// <summary>Half a character's width, in world units, with its float ring and a hat; it stands <see cref="OverHead"/> tall.</summary>
    const float PlayerHalfWidth = 0.6f;

    /// <summary>The gap left between the marker and a control that it keeps clear of, on a window as high as the margins'.</summary>
    const float ClearanceGap = 12;

    /// <summary>
    /// The window's height on which the margins are measured; in any other they keep their share of its height. The HUD that they
    /// keep clear of shrinks as much in a lower window, and more in a narrower one, so they stay clear of it.
    /// </summary>
    const float ReferenceHeight = 1080;

    /// <summary>How far from the marker's middle the arrow stands.</summary>
    public float edgeArrowDistance = 72;

    /// <summary>The share of the arrow's direction that points down the screen, beyond which it would cross the words.</summary>
    const float ArrowBelowWords = 0.5f;

    Vector3 _offset;
    Vector2 tooltipPlace;

    /// <summary>What the marker keeps clear of in this frame, kept for the next so that holding the marker allocates little.</summary>
    readonly List<Rect> blockers = [];

    public Node? Target { get; private set; }

    public void SetTarget(Node target, Vector3 offset = default)
    {
        (Target, _offset) = (target, offset);
        indicatorCanvasGroup.Alpha = 0;
    }

    public void SetLocalizedText(string term) => tooltip.Localized(term).Node.Active = term != "";

    protected override void OnWake() => tooltipPlace = tooltip.Widget.AnchoredPosition;

    protected override void OnEnable() => pointWave.Scaled(1);

    protected override void OnLateUpdate()
    {
        if (!Target.Exists || Target.Parent is { Active: false })
        {
            indicatorCanvasGroup.Alpha = 0;
            Node.Active = false;
            return;
        }

        var wave = pointWave.Node.LocalScale.X;
        pointWave.Scaled(wave < waveMaxScale ? wave + waveAnimationSpeed : 1).Alpha = 1 - wave / waveMaxScale;

        var pixel = ToScreen(Target.Position + _offset);
        indicatorCanvasGroup.Alpha = pixel.Z < 0 && edgeMargin <= 0 ? 0 : 1;
        var isHeld = false;
        if (edgeMargin > 0)
            (pixel, isHeld) = KeptOnScreen(pixel);
        this.Scaled(float.Lerp(1, minScale, Scalar.InverseLerp(focusDistance, maxDistance, DistanceToCamera(Target.Position))))
            .PlaceAtPixel(pixel);
        if (!isHeld)
            PlaceWords(pixel.XY);
    }

    /// <summary>
    /// Hangs the words below the marker, or, where they would lie on the local player or on what keeps clear of them, above it or
    /// beside it: a target at his feet puts the marker on his body, and the words below it on his head.
    /// </summary>
    void PlaceWords(Vector2 middle)
    {
        var words = tooltip.Widget;
        if (!tooltip.Node.Active || words.Width <= 0 || Node is not Widget ring)
            return;

        GatherBlockers();
        if (Local is { } player && PlayerBox(player.Position) is { } body)
            blockers.Add(body);
        foreach (var other in wordsKeepClearOf)
        {
            if (other.Node.ActiveInScene)
                blockers.Add(other.ScreenExtent);
        }

        // Below, above, then to either side, as the words would stand on the screen.
        var (shown, pixelsPerUnit, around) = (words.ScreenRect, words.ScreenRect.Width / words.Width, ring.ScreenRect);
        var below = Shifted(shown, (tooltipPlace - words.AnchoredPosition) * pixelsPerUnit);
        var above = new Vector2(below.Center.X, 2 * around.Center.Y - below.Center.Y);
        var aside = (around.Width + shown.Width) / 2 + ClearanceGap * WindowScale;
        foreach (var centre in (ReadOnlySpan<Vector2>)
                 [below.Center, above, new(around.Center.X + aside, around.Center.Y), new(around.Center.X - aside, around.Center.Y)])
        {
            var moved = centre - shown.Center;
            if (IsClear(Shifted(shown, moved)))
            {
                words.AnchoredPosition += moved / pixelsPerUnit;
                return;
            }
        }

        words.AnchoredPosition = tooltipPlace;
    }

    static Rect Shifted(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>The local player on the screen, from his feet to over his head; null while the camera cannot see him.</summary>
    static Rect? PlayerBox(Vector3 feet)
    {
        var (bottom, top) = (ToScreen(feet), ToScreen(feet + OverHead));
        if (bottom.Z <= NearestDepth || Camera.Main is not { } camera)
            return null;

        var half = MathF.Abs(ToScreen(feet + camera.Node.Right * PlayerHalfWidth).X - bottom.X);
        return Rect.Between(
            new Vector2(bottom.X - half, MathF.Min(bottom.Y, top.Y)), new Vector2(bottom.X + half, MathF.Max(bottom.Y, top.Y)));
    }

    /// <summary>
    /// A target beyond the kept area is marked where the line from the area's middle towards it leaves the area, so that the
    /// marker stands in its direction; one behind the camera, far down the screen, is still marked, and the arrow shows the way.
    /// </summary>
    (Vector3 Pixel, bool IsHeld) KeptOnScreen(Vector3 pixel)
    {
        var kept = Rect.Between(KeptMinimum, Screen.Size - KeptMaximum);
        var isInside = pixel.Z > 0 && kept.Contains(pixel.XY);
        if (isInside)
            return StandingClear(pixel, kept);

        if (edgeArrow is not null)
            edgeArrow.Active = true;

        var (edge, angle) = TeamUIController.GetArrowIndicatorPositionAndAngle(pixel, kept.Center, kept.Size / 2);
        PointArrow(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));

        // A target still on the screen, in the band along its edge, is pointed at from where the marker came to stand: moved off
        // a control or a panel, it may no longer stand between the screen's middle and its target.
        var isInSight = pixel.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(pixel.XY);
        return ((isInSight ? ClearPointingAt(edge, pixel.XY, Inwards(kept.Center)) : ClearOfControls(edge, kept.Center)).XY0, true);
    }

    /// <summary>
    /// On its target, unless the target lies under a control or a panel: then beside it, off the controls the shortest way, with
    /// the arrow towards the target.
    /// </summary>
    (Vector3 Pixel, bool IsHeld) StandingClear(Vector3 pixel, Rect kept)
    {
        if (edgeArrow is not null)
            edgeArrow.Active = false;
        GatherBlockers();
        var footprint = Footprint();
        if (edgeArrow is null || IsClear(footprint with { X = footprint.X + pixel.X, Y = footprint.Y + pixel.Y }))
            return (pixel, false);

        // Beside the panel it may move any way, so long as it stays where a marker on its target could stand.
        edgeArrow.Active = true;
        return (ClearPointingAt(pixel.XY, pixel.XY, (from, way) => kept.Contains(from + way)).XY0, true);
    }

    /// <summary>
    /// Off the controls from there, with the arrow towards the target. Where the marker comes to stand decides which way the arrow
    /// points, and the words move above it when it points down: so it keeps clear with the arrow and the words as they would
    /// stand whichever way it pointed.
    /// </summary>
    Vector2 ClearPointingAt(Vector2 start, Vector2 target, Func<Vector2, Vector2, bool> allowed)
    {
        var reach = default(Rect?);
        foreach (var way in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            PointArrow(way);
            var footprint = Footprint();
            reach = reach is { } soFar ? Rect.Between(Vector2.Min(soFar.Min, footprint.Min), Vector2.Max(soFar.Max, footprint.Max))
                : footprint;
        }

        var place = ClearOf(start, reach!.Value, allowed);
        PointArrow(target - place);
        return place;
    }

    static Func<Vector2, Vector2, bool> Inwards(Vector2 middle) => (from, way) => Vector2.Dot(way, middle - from) > 0;

    /// <summary>Turns the arrow that way; pointing down, it would run through the words below the marker, which move above.</summary>
    void PointArrow(Vector2 way)
    {
        if (edgeArrow is null || way.LengthSquared() <= 0)
            return;

        var direction = Vector2.Normalize(way);
        var angle = MathF.Atan2(direction.Y, direction.X);
        edgeArrow.Turned(0, 0, angle * Scalar.RadToDeg + 90).Node.LocalPosition = (direction * edgeArrowDistance).XY0;
        tooltip.Widget.AnchoredPosition = direction.Y < -ArrowBelowWords ? tooltipPlace with { Y = -tooltipPlace.Y } : tooltipPlace;
    }

    /// <summary>Pixels to a pixel of the margins.</summary>
    static float WindowScale => Screen.Height / ReferenceHeight;

    /// <summary>The kept area's distance from the screen's left and bottom edges, in pixels.</summary>
    Vector2 KeptMinimum => new Vector2(edgeMargin, Math.Max(edgeMargin, bottomMargin)) * WindowScale;

    /// <summary>The kept area's distance from the screen's right and top edges, in pixels.</summary>
    Vector2 KeptMaximum => new Vector2(edgeMargin, Math.Max(edgeMargin, topMargin)) * WindowScale;

    /// <summary>
    /// Moves a held marker off the controls that it would lie on, the shortest way that leads inwards and lands on none: off one
    /// button, or off one and then its neighbour, as two buttons may stand closer together than the marker is tall.
    /// </summary>
    Vector2 ClearOfControls(Vector2 place, Vector2 middle) => ClearOf(place, Footprint(), Inwards(middle));

    /// <summary>The shortest of the allowed moves, each from where the one before left it, that takes the footprint off them all.</summary>
    Vector2 ClearOf(Vector2 place, Rect footprint, Func<Vector2, Vector2, bool> allowed)
    {
        GatherBlockers();
        Rect At(Vector2 spot) => footprint with { X = footprint.X + spot.X, Y = footprint.Y + spot.Y };
        if (IsClear(At(place)))
            return place;

        var (best, bestLength) = (place, float.MaxValue);
        foreach (var first in WaysOff(At(place)).Where(way => allowed(place, way)))
        {
            var once = place + first;
            if (IsClear(At(once)))
            {
                (best, bestLength) = first.Length() < bestLength ? (once, first.Length()) : (best, bestLength);
                continue;
            }

            foreach (var second in WaysOff(At(once)).Where(way => allowed(once, way)))
            {
                var length = first.Length() + second.Length();
                if (length < bestLength && IsClear(At(once + second)))
                    (best, bestLength) = (once + second, length);
            }
        }

        return best;
    }

    /// <summary>The controls with what hangs off them, and the panels as they stand, each with a gap around it.</summary>
    void GatherBlockers()
    {
        blockers.Clear();
        foreach (var control in keepClearOf)
        {
            if (control.Node.ActiveInScene)
                blockers.Add(control.ScreenExtent.Grown(ClearanceGap * WindowScale));
        }

        foreach (var panel in keepClearOfPanels)
        {
            if (panel.Node.ActiveInScene)
                blockers.Add(panel.ScreenRect.Grown(ClearanceGap * WindowScale));
        }
    }

    bool IsClear(Rect mine)
    {
        foreach (var theirs in blockers)
        {
            if (mine.Overlaps(theirs))
                return false;
        }

        return true;
    }

    /// <summary>For every control that the marker lies on, the four shortest moves off it.</summary>
    List<Vector2> WaysOff(Rect mine)
    {
        var ways = new List<Vector2>();
        foreach (var theirs in blockers)
        {
            if (mine.Overlaps(theirs))
            {
                ways.AddRange(
                    new(theirs.Left - mine.Right, 0), new(theirs.Right - mine.Left, 0),
                    new(0, theirs.Bottom - mine.Top), new(0, theirs.Top - mine.Bottom));
            }
        }

        return ways;
    }

    /// <summary>The marker's ring, words and arrow as they stand, around its own middle.</summary>
    Rect Footprint()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var arrow = edgeArrow is { Active: true } ? edgeArrow as Widget : null;
        foreach (var widget in (ReadOnlySpan<Widget?>)[Node as Widget, tooltip.Widget, arrow])
        {
            if (widget is not null)
                (min, max) = (Vector2.Min(min, widget.ScreenRect.Min), Vector2.Max(max, widget.ScreenRect.Max));
        }

        var here = Node.Position.XY;
        return min.X > max.X ? default : Rect.Between(min - here, max - here);
    }
}
