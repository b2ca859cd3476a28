namespace Ringfall.Client.Menus.Customize.Perks;

/// <summary>Lies over a slot while the player chooses where a perk goes.</summary>
public sealed class PerkEquipButton : Component
{
    public required Node button;
    public required Node lockedRoot;
    public required Node activeRoot;

    /// <summary>Where the perk's tile flies to.</summary>
    public required Node itemPosition;

    public void Init(bool isLocked) => (lockedRoot.Active, activeRoot.Active) = (isLocked, !isLocked);
}
