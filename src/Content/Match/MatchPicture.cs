using Ringfall.Client.Match.Cameras;
using Ringfall.Content.Match.Controls;

namespace Ringfall.Content.Match;

/// <summary>
/// What the match camera shows a player of the field: its picture, less the corners that the on-screen controls cover. A bot holds
/// its fire on a human until it stands where this picture shows it, so the shape that the simulation keeps to must lie inside it.
/// </summary>
public static class MatchPicture
{
    public const float Pitch = 50;

    /// <summary>From here the camera sees about 35 units across.</summary>
    public const float Distance = 24;

    public const float FieldOfView = 45;

    /// <summary>How far a window's controls may reach beyond their own squares: the side margins of a wide window push them inwards.</summary>
    const float ControlMargin = 100;

    /// <summary>The canvas is laid out on a screen this high.</summary>
    const float CanvasHeight = 1080;

    /// <summary>The point that the camera looks at, from the player: a little up, and a little ahead so he stands below the middle.</summary>
    public static readonly Vector3 PivotOffset = new(0, 0.5f, 0.4f);

    static readonly Vector3 Forward = new(0, -MathF.Sin(float.DegreesToRadians(Pitch)), MathF.Cos(float.DegreesToRadians(Pitch)));
    static readonly Vector3 Up = new(0, MathF.Cos(float.DegreesToRadians(Pitch)), MathF.Sin(float.DegreesToRadians(Pitch)));

    /// <summary>Where a point lies in the picture, as fractions of its width and height from the bottom left; null behind the camera.</summary>
    /// <param name="fromPivot">The point, from the point that the camera looks at.</param>
    /// <param name="distance">How far the camera hangs back, which a long gun lengthens.</param>
    public static Vector2? Place(Vector3 fromPivot, float aspect, float distance = Distance)
    {
        var fromCamera = fromPivot + Forward * distance;
        var depth = Vector3.Dot(fromCamera, Forward);
        if (depth <= 0)
            return null;

        var height = 2 * depth * MathF.Tan(float.DegreesToRadians(WideLens.FieldOfViewFor(FieldOfView, aspect)) / 2);
        return new Vector2(0.5f + fromCamera.X / (height * aspect), 0.5f + Vector3.Dot(fromCamera, Up) / height);
    }

    /// <summary>Whether the point is in the picture and not under a control.</summary>
    public static bool Shows(Vector3 fromPivot, float aspect, float distance = Distance) =>
        Place(fromPivot, aspect, distance) is { } place && place is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } &&
        !IsUnderControl(place, aspect);

    /// <summary>The controls as fingers see them, which cover more than mouse and keys do, and as far aside as a wide window's margins.</summary>
    static bool IsUnderControl(Vector2 place, float aspect)
    {
        var screen = new Vector2(CanvasHeight * aspect, CanvasHeight);
        foreach (var control in ControlPlaces.Covered(screen, touchPlay: true))
        {
            if ((control with { X = control.X - ControlMargin, Width = control.Width + 2 * ControlMargin }).Contains(place * screen))
                return true;
        }

        return false;
    }
}
