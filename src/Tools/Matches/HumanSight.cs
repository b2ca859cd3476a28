using Ringfall.Client.Match.Cameras;
using Ringfall.Content.Match;

namespace Ringfall.Tools.Matches;

/// <summary>
/// Follows the human's camera tick by tick as the game's does, and counts the hits on him whose source was outside his picture
/// when it fired or went off, in any shape of window: a shooter, a thrower, a turret or a trap that he could not have seen.
/// </summary>
sealed class HumanSight
{
    /// <summary>The window shapes that a player may have: a wide one shows more to the sides, a squarer one more above and below.</summary>
    static readonly float[] Aspects = [16f / 9, 4f / 3, 21f / 9];

    const float Tick = 1f / BotMatch.TicksPerSecond;

    /// <summary>A character is seen by its chest, where shots aim.</summary>
    static readonly Vector3 Chest = new(0, 0.9f, 0);

    readonly Frame frame;
    readonly Dictionary<(EntityHandle Source, WeaponID Weapon), bool> seenWhenFired = [];

    /// <summary>Poison goes on hurting after the hit that it came with, and counts as seen when that hit was.</summary>
    readonly Dictionary<EntityHandle, bool> lastHitSeen = [];

    /// <summary>A barrel goes off where it stands, whoever set it off.</summary>
    bool barrelSeen = true;
    EntityHandle human;
    Vector3 lead;
    float distance = MatchPicture.Distance;

    public HumanSight(BotMatch match)
    {
        frame = match.Frame;
        match.Match.EventRaised += Note;
    }

    public int OffscreenHits { get; private set; }

    public void ObserveTick()
    {
        foreach (var (entity, player) in frame.All<PlayerComponent>())
            human = human.IsNone && !player.IsBot ? entity : human;
        if (!frame.TryGet(human, out PlayerComponent state))
            return;

        var input = frame.GetInput(human, state);
        var heading = input.Shoot.IsDown
            ? input.AimDirection.ToVector3()
            : new Vector3(input.MoveInput.X.ToFloat(), 0, input.MoveInput.Y.ToFloat());
        if (heading.Length() > CameraFollow.LeadDeadZone)
            lead = Vector3.Lerp(lead, heading * CameraFollow.LeadDistance, Math.Clamp(CameraFollow.LeadRate * Tick, 0, 1));

        if (frame.WeaponOf(human) is { } weapon)
        {
            var zoomed = MatchPicture.Distance * MathF.Max(1, weapon.DistanceMultiplier.ToFloat());
            distance = float.Lerp(distance, zoomed, Math.Clamp(CameraFollow.ZoomRate * Tick, 0, 1));
        }
    }

    bool Sees(EntityHandle source) => SeesPoint(frame.PositionOf(source).ToVector3() + Chest);

    bool SeesPoint(Vector3 point)
    {
        var fromPivot = point - (frame.PositionOf(human).ToVector3() + MatchPicture.PivotOffset + lead);
        return Aspects.All(aspect => MatchPicture.Shows(fromPivot, aspect, distance));
    }

    void Note(SimEvent raised)
    {
        switch (raised)
        {
            case EventWeaponShoot shot when frame.Has<PlayerComponent>(human) && frame.Exists(shot.Player):
                seenWhenFired[(shot.Player, shot.Weapon)] = Sees(shot.Player);
                break;

            case EventOnExplosion blast:
                if (blast.Type == WeaponID.ENVIRONMENT_EXPLOSION && frame.Has<PlayerComponent>(human))
                    barrelSeen = SeesPoint(blast.Position.ToVector3());
                break;

            // The ring and the water have no source. A trap, a barrel or a blow goes off where it stands.
            case EventPlayerDamage hit when hit.Player == human && !hit.Shooter.IsNone && hit.Shooter != human:
                var wasSeen = hit.Weapon == WeaponID.POISON ? lastHitSeen.GetValueOrDefault(hit.Shooter, true)
                    : hit.Weapon == WeaponID.ENVIRONMENT_EXPLOSION ? barrelSeen
                    : seenWhenFired.TryGetValue((hit.Shooter, hit.Weapon), out var seen) ? seen
                    : !frame.Exists(hit.Shooter) || Sees(hit.Shooter);
                if (hit.Weapon != WeaponID.POISON)
                    lastHitSeen[hit.Shooter] = wasSeen;
                OffscreenHits += wasSeen ? 0 : 1;
                break;
        }
    }
}
