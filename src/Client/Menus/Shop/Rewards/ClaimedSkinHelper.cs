namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>Stands on a tile for a cosmetic that has been claimed.</summary>
public sealed class ClaimedSkinHelper : Component
{
    public required Image icon;

    public void Active(bool isActive) => Node.Active = isActive;

    public void SetIcon(Sprite sprite) => icon.Sprite = sprite;
}
