namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>A landing target on the map, and the line to it from the icon that is gliding there.</summary>
public sealed class MapCourse(Widget targetPositionIndicator, Widget pathLine)
{
    public void DrawPath(Vector2 from, Vector2 target)
    {
        targetPositionIndicator.Active = pathLine.Active = true;
        targetPositionIndicator.AnchoredPosition = target;
        pathLine.AnchoredPosition = (from + target) / 2;
        pathLine.LocalRotation = Quaternion.Euler(0, 0, Vector2.SignedAngle(Vector2.Right, target - from));
        pathLine.Width = Vector2.Distance(from, target);
    }

    public void Hide() => targetPositionIndicator.Active = pathLine.Active = false;
}
