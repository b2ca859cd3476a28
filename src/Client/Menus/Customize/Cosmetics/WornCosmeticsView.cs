namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>A list of which one item is worn. It opens on that one, and puts it back on when it closes.</summary>
public abstract class WornCosmeticsView<T> : BaseCosmeticsView<T> where T : BaseSkinData
{
    protected abstract ISkinManager<T> Wardrobe { get; }

    protected sealed override ICosmeticsManager<T> ItemManager => Wardrobe;

    public override void OnUseButton(string skinID, bool isLocked)
    {
        if (isLocked)
            return;

        Wardrobe.SelectedSkinID = skinID;
        OnItemButton(skinID, isLocked: false);
    }

    public override void LoadItems(string rarityFilter)
    {
        base.LoadItems(rarityFilter);
        OnItemButton(Wardrobe.SelectedSkinID, isLocked: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (SkinManager.Current is not null && Wardrobe.GetItem(Wardrobe.SelectedSkinID) is { } worn)
            OnItemSelected(worn, isLocked: false);
    }
}
