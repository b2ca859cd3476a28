/*
 * Turns a stick deflection into an Aim for one frame, with the player's weapon, range and barrel
 * position read once in the constructor. Along asks the simulation for a target in the sector; At
 * then aims at what was found, and StraightAhead casts lines when nothing was. LocalInput builds a
 * new search for each poll, after checking that the player has a WeaponController.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Aiming;

/// <summary>Chooses what a stick points at: the best target within the weapon's sector, or else whatever lies straight ahead.</summary>
readonly struct TargetSearch
{
    public const float BarrelHeight = 1.2f;

    const float SightLength = 100;

    static readonly Fixed MeleeSector = 25;

    readonly Frame f;
    readonly PlayerHelper player;
    readonly WeaponController held;
    readonly WeaponDef? weapon;
    readonly Vector3 origin;
    readonly Fixed range;

    public TargetSearch(Frame frame, PlayerHelper localPlayer)
    {
        (f, player) = (frame, localPlayer);
        held = f.Get<WeaponController>(player.entityRef);
        weapon = f.FindAsset(held.Weapon);
        origin = player.Position + Vector3.Up * BarrelHeight;
        range = weapon?.tierSettings[held.WeaponTier].Range ?? WeaponSystem.MeleeRange;
    }

    bool IsAimingGrenade =>
        held.AccessoryWeapon.IsValid && held.GrenadeAiming
            && f.GetInput(player.entityRef, f.Get<PlayerComponent>(player.entityRef)).Grenade.IsDown;

    /// <param name="deflection">The stick, in the world's axes.</param>
    public Aim Along(Vector3 deflection)
    {
        // A grenade takes no target, and its direction keeps the stick's length.
        if (IsAimingGrenade)
            return new Aim(deflection.ToFixed());

        var direction = deflection.Normalized;
        var sector = weapon?.SectorAngle ?? MeleeSector;
        var found = TargetingSystem.GetAimTargetClient(f, player.entityRef, range, sector, origin.ToFixed(), direction.ToFixed());
        return f.Has<Target>(found) ? At(found, deflection) : StraightAhead(direction);
    }

    /// <summary>
    /// Finds the wall ahead within 100 units, then casts towards it again over the weapon's range
    /// only, this time against entities too. With range 20 and a wall at 50, an empty second cast
    /// still gives the wall's point but no target.
    /// </summary>
    Aim StraightAhead(Vector3 direction)
    {
        var (start, end) = (origin.ToFixed(), (origin + direction * range.ToFloat()).ToFixed());
        if (direction == Vector3.Zero || TargetingSystem.CheckAimFromSmoke(f, start, end)
            || !f.Physics.Linecast(start, (origin + direction * SightLength).ToFixed(), LayerMask.All, QueryKinds.Statics, out var wall))
        {
            return new Aim(direction.ToFixed());
        }

        var toWall = (wall.Point.ToVector3() - origin).Normalized;
        // A wall touching the origin gives a zero vector, whose dot product of 0 falls back to the
        // plain direction.
        if (Vector3.Dot(direction, toWall) <= 0)
            return new Aim(direction.ToFixed());

        if (!f.Physics.Linecast(start, (origin + toWall * range.ToFloat()).ToFixed(), LayerMask.All, QueryKinds.All, out var first))
            return new Aim(toWall.ToFixed(), Point: wall.Point.ToVector3());

        return first.Entity != player.entityRef && f.TryGet(first.Entity, out Target target) && target.Enabled
            ? At(first.Entity, toWall)
            : new Aim(toWall.ToFixed(), Point: first.Point.ToVector3());
    }

    /// <summary>
    /// Without a lock the caller's vector is kept: the raw deflection from Along, or the unit
    /// vector from StraightAhead. The target is reported either way. Bare hands lock on regardless
    /// of team.
    /// </summary>
    Aim At(EntityHandle target, Vector3 unlocked)
    {
        var position = f.Get<Transform3D>(target).Position;
        var locksOn = weapon is null || (weapon.TargetLockEnabled && f.TeamOf(target) != f.TeamOf(player.entityRef));
        var direction = locksOn ? (position + f.Get<Target>(target).targetOffset - origin.ToFixed()).Normalized : unlocked.ToFixed();
        return new Aim(direction, target, position.ToVector3());
    }
}
