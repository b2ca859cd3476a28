using System.Runtime.CompilerServices;

namespace Ringfall.Sim.Model.Skills;

/// <summary>A player's level-up choices and the upgrades taken so far.</summary>
[Component(hashSeed: 419)]
public partial struct XPComponent
{
    /// <summary>Choices that the player has yet to make.</summary>
    public int PowerUpsAvailable;

    /// <summary>The number of stacks of each upgrade taken.</summary>
    public FrameDictionary<AssetRefSkillDef, int> Upgrades;

    public AssetRefLevelUpDef LevelUpDef;

    /// <summary>The offers for the next choice.</summary>
    public InlineArray3<AssetRefPickupDef> NextUpgrades;

    public Fixed Timer;

    public void ClearPointers(FrameBase frame, EntityHandle entity) => Upgrades = default;
}
