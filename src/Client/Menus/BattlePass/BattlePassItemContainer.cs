namespace Ringfall.Client.Menus.BattlePass;

/// <summary>One tier's column on the pass, with room for a tile of each track.</summary>
public sealed class BattlePassItemContainer : Component
{
    public required Node premiumSlot;
    public required Node freeSlot;
    public required Label level;
}
