namespace Ringfall.Sim.Systems.Players;

/// <summary>
/// The part of the field that a human's screen shows around him, whatever the shape of his window. Bots and turrets open fire on a
/// human only from inside it, so that nobody is hurt by what he could not have seen.
/// </summary>
public static class PlayerView
{
    /// <summary>A shooter's decision acts in the next tick, and a burst goes on for a few more: as long as a dash may carry a human.</summary>
    static readonly Fixed Lookahead = Fixed.Ratio(1, 4);

    /// <summary>How far a human's dash, begun after the decision, may carry him away from a shooter before its shots are gone.</summary>
    static readonly Fixed DashReach = Fixed.Ratio(3, 2);

    /// <summary>
    /// Whether a source at this point may fire on the target: always, unless the target is a human who would not see it, now or
    /// as far ahead as the shots that it starts now may take, both of them moving on as they go.
    /// </summary>
    public static bool Shows(Frame f, EntityHandle target, FixedVector3 source, EntityHandle shooter = default)
    {
        if (!f.TryGet(target, out PlayerComponent player) || player.IsBot ||
            f.SimulationConfig is not GameSimulationConfig { HumanView: [_, _, _, ..] } settings)
        {
            return true;
        }

        var offset = source - f.PositionOf(target);
        var drift = (VelocityOf(f, shooter) - VelocityOf(f, target)) * Lookahead;
        var dash = offset.XZ.Normalized * DashReach;
        return IsShown(settings, offset) && IsShown(settings, offset + drift) &&
               IsShown(settings, offset + new FixedVector3(dash.X, 0, dash.Y));
    }

    /// <summary>Whether a human's screen shows a character that stands at this offset from his feet to its own.</summary>
    public static bool IsShown(GameSimulationConfig settings, FixedVector3 offset)
    {
        if (settings.HumanView is not [_, _, _, ..] corners || !Encloses(corners, offset.XZ) ||
            GroundShownAlike(settings.HumanCamera, offset) is not var (ground, margin))
        {
            return false;
        }

        return Encloses(corners, ground) && (margin <= 0 ||
            (Encloses(corners, ground + new FixedVector2(margin, 0)) && Encloses(corners, ground - new FixedVector2(margin, 0)) &&
             Encloses(corners, ground + new FixedVector2(0, margin)) && Encloses(corners, ground - new FixedVector2(0, margin))));
    }

    /// <summary>
    /// The point on the ground around the target that shows on his screen where this offset from him does. A camera that looks down
    /// at a slant shows what stands above him further up the screen than the ground beneath it, and below him further down. What
    /// stands nearer the camera than that ground moves the more on the screen as the camera leads: the margin is how much further
    /// that ground may seem to move. Null for a point level with the camera or above it, which no screen shows.
    /// </summary>
    static (FixedVector2 Ground, Fixed Margin)? GroundShownAlike(HumanCamera camera, FixedVector3 offset)
    {
        if (offset.Y == 0 || camera.Distance <= 0)
            return (offset.XZ, Fixed.Zero);

        var pitch = camera.Pitch * Fixed.Pi / 180;
        var (down, along) = (FixedMath.Sin(pitch), FixedMath.Cos(pitch));
        var depth = camera.Distance + offset.Z * along - offset.Y * down;
        if (depth <= 0)
            return null;

        // How far up the screen it shows, and the ground that shows there.
        var rise = (offset.Y * along + offset.Z * down) / depth;
        if (down - rise * along <= 0)
            return null;

        var north = rise * camera.Distance / (down - rise * along);
        var nearness = (camera.Distance + north * along) / depth;
        return (new FixedVector2(offset.X * nearness, north), (nearness - 1) * camera.Lead);
    }

    static FixedVector3 VelocityOf(Frame f, EntityHandle entity) =>
        f.TryGet(entity, out KinematicMotorComponent motor) ? motor.Velocity : FixedVector3.Zero;

    /// <summary>
    /// Whether every human within reach of a shooter of this team would see it. A stray shot or a blast hurts whoever stands in its
    /// way, so a bot fighting another must keep in sight of the humans near it too.
    /// </summary>
    public static bool IsSeenByHumansWithin(Frame f, EntityHandle shooter, Fixed reach, int team) =>
        IsSeenByHumansWithin(f, f.PositionOf(shooter), reach, team, shooter);

    /// <summary>Whether every human within reach of this point would see a shooter of this team standing there.</summary>
    public static bool IsSeenByHumansWithin(Frame f, FixedVector3 source, Fixed reach, int team, EntityHandle shooter = default)
    {
        foreach (var (entity, player) in f.All<PlayerComponent>())
        {
            if (!player.IsBot && player.IsAlive && player.TeamID != team &&
                FixedVector3.DistanceSquared(f.PositionOf(entity), source) <= reach * reach &&
                !Shows(f, entity, source, shooter))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Counts the edges that a line from the point towards +x crosses: an odd count is inside.</summary>
    public static bool Encloses(IReadOnlyList<FixedVector2> corners, FixedVector2 point)
    {
        var inside = false;
        var previous = corners[^1];
        foreach (var corner in corners)
        {
            if ((corner.Y > point.Y) != (previous.Y > point.Y) &&
                point.X < corner.X + (point.Y - corner.Y) * (previous.X - corner.X) / (previous.Y - corner.Y))
            {
                inside = !inside;
            }

            previous = corner;
        }

        return inside;
    }
}
