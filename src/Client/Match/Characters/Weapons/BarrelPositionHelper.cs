namespace Ringfall.Client.Match.Characters.Weapons;

/// <summary>The muzzle of every weapon that a character or a turret can hold.</summary>
public sealed class BarrelPositionHelper(params IEnumerable<BarrelPosition> barrelPositions)
{
    readonly Dictionary<WeaponID, BarrelPosition> barrelDict = barrelPositions.ToDictionary(position => position.weapon);

    public BarrelPosition GetBarrelPosition(WeaponID weapon) => barrelDict[weapon];

    /// <summary>Hands the muzzle flashes back to the scene; their pool still owns them.</summary>
    public void ClearEffects()
    {
        foreach (var position in barrelDict.Values)
            position.barrel.DetachChildren();
    }
}
