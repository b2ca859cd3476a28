namespace Ringfall.Client.Match.Characters.Weapons;

/// <summary>A weapon's muzzle, and how its shots kick the arm.</summary>
public sealed class BarrelPosition
{
    public required WeaponID weapon;
    public required Node barrel;

    /// <summary>In degrees.</summary>
    public float weaponRaiseAngle = 20;

    /// <summary>The seconds for which the kick rises.</summary>
    public float shootTime = 0.1f;

    public float speedUp = 1;
    public float speedDown = 1;

    /// <summary>The kick's share about the arm's x and y axes.</summary>
    public float xMult = -1;

    public float yMult = 0.3f;

    /// <summary>The size of the muzzle flash.</summary>
    public float effectScale = 1;
}
