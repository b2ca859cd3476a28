/*
 * Decides at each poll whether the trigger counts as pressed while the local player's held weapon
 * has a loot box as its target. The flag and both timers last between polls, so the one instance
 * in LocalInput must be kept. LocalInput asks only while the shoot control is not pressed by hand,
 * and the timers stand still otherwise.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Aiming;

/// <summary>Presses the trigger for a player who stands at a loot box. Its timers advance by a rendered frame for each poll.</summary>
sealed class AutoShoot
{
    const float StartDelay = 0.15f;
    const float EndDelay = 0.1f;
    const int Teamless = -1;

    static readonly Fixed ReachHeight = Fixed.FromRaw(32768);
    static readonly Fixed ReachAhead = Fixed.FromRaw(39300);
    static readonly Fixed Reach = Fixed.FromRaw(131000);

    float autoShootStartTimer;
    float autoShootEndTimer;
    bool autoShooting;

    public bool GetAutoShoot(Frame f)
    {
        if (PlayerManager.Instance.currentTargetPlayer is not { IsLocal: true } player)
            return autoShooting;

        var weapon = f.WeaponOf(player.entityRef);
        // An unarmed player passes the weapon test, since null does not match the pattern.
        if (!f.TryGet(player.entityRef, out WeaponController held) || !f.TryGet(held.Target, out Target target)
            || target.Type != TargetType.LOOTBOX || weapon is { ShootType: ShootButtonType.RELEASE_TO_SHOOT })
        {
            return false;
        }

        if (IsOutOfReach(f, player.entityRef, held.Target))
        {
            Stop();
        }
        else if (player.TeamID != Teamless)
        {
            // With frames of 0.02 seconds the eighth poll, at 0.16, is the first past the delay.
            autoShootStartTimer += Clock.Delta;
            if (autoShootStartTimer > StartDelay)
                (autoShooting, autoShootEndTimer) = (true, 0);
        }
        else
        {
            autoShootEndTimer += Clock.Delta;
            if (autoShootEndTimer > EndDelay || (weapon is not null && held.MeleeActive))
                Stop();
        }

        return autoShooting;
    }

    /// <summary>
    /// If either transform is missing, the box counts as within reach.
    /// </summary>
    static bool IsOutOfReach(Frame f, EntityHandle player, EntityHandle box) =>
        f.TryGet(player, out Transform3D body) && f.TryGet(box, out Transform3D goal)
        && FixedVector3.Distance(body.Position + FixedVector3.Up * ReachHeight + body.Forward * ReachAhead, goal.Position) > Reach;

    /// <summary>
    /// Clearing the start timer makes the next press wait out the whole start delay again.
    /// </summary>
    void Stop() => (autoShooting, autoShootStartTimer) = (false, 0);
}
