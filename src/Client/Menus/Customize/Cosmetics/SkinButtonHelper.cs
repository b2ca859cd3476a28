namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>A cosmetic's card in a list.</summary>
public sealed class SkinButtonHelper : Component
{
    public required Image bg;
    public required Image skinIcon;
    public required Label nameLabel;
    public required Node selected;
    public required Button useButton;
    public required Node lockIcon;
    public required Node lockedRoot;
    public required Node usedRoot;

    /// <param name="multiSelect">The item goes into slots, so it can be placed again while it is in use.</param>
    public void SetSelected(bool unlocked, bool used, bool multiSelect)
    {
        selected.Active = true;
        useButton.Node.Active = unlocked && (!used || multiSelect);
        usedRoot.Active = unlocked && used && !multiSelect;
        lockedRoot.Active = !unlocked;
    }

    public void SetUnselected(bool used)
    {
        selected.Active = useButton.Node.Active = lockedRoot.Active = false;
        usedRoot.Active = used;
    }

    public void SetLocked(bool locked) => lockIcon.Active = locked;
}
