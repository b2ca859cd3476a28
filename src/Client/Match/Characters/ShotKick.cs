using Ringfall.Client.Match.Characters.Weapons;

namespace Ringfall.Client.Match.Characters;

/// <summary>The jerk of the weapon arm after a shot.</summary>
struct ShotKick
{
    float shootAngleAddTarget;
    float shootAngleAdd;
    float shootTimer;

    public void Start(BarrelPosition weapon) => (shootAngleAddTarget, shootTimer) = (weapon.weaponRaiseAngle, weapon.shootTime);

    /// <summary>Advances the kick, and returns the turn to lay over the arm's pose.</summary>
    public Quaternion UpdateShootAnimation(BarrelPosition weapon)
    {
        if (shootTimer < 0)
            shootAngleAdd = Scalar.LerpClamped(shootAngleAdd, 0, Clock.Delta * weapon.speedDown);
        else if (shootTimer < weapon.shootTime)
            shootAngleAdd = Scalar.LerpClamped(shootAngleAdd, shootAngleAddTarget, Clock.Delta * weapon.speedUp);

        shootTimer -= Clock.Delta;
        return Quaternion.Euler(weapon.xMult * shootAngleAdd, weapon.yMult * shootAngleAdd, shootAngleAdd);
    }
}
