/*
 * Lets the player browse emotes and passes the chosen one to the slot editor. OnItemSelected
 * remembers the previewed emote, so that OnEmoteEquipped can select it again once it has been
 * placed.
 */
namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>The list of emotes. Using one opens the editor of the six slots.</summary>
public sealed class EmotesView : BaseCosmeticsView<EmoteCosmeticData>
{
    public required EmotesEquipView equipView;

    string _selectedSkinID = "";

    protected override ICosmeticsManager<EmoteCosmeticData> ItemManager => SkinManager.Instance.EmotesManager;

    public override void OnUseButton(string skinID, bool isLocked)
    {
        if (!isLocked)
            equipView.Open(skinID);
    }

    public void OnEmoteEquipped() => OnItemButton(_selectedSkinID, isLocked: false);

    protected override void OnItemSelected(EmoteCosmeticData item, bool isLocked)
    {
        _selectedSkinID = item.skinID;
        list.selectedView.SetSelegtedEmote(item, isLocked);
    }

    protected override void OnWake() => equipView.Close();

    protected override void OnEnable()
    {
        base.OnEnable();
        // True sorts above false and the sort is stable, so the first owned emote in the manager's
        // order is selected. A locked one is selected only if none is owned.
        if (ItemManager.GetPlayerItems().OrderByDescending(emote => emote.Owned).FirstOrDefault() is { } first)
            OnItemButton(first.skinID, isLocked: !first.Owned);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        list.selectedView.ShowEquippedSkin();
    }
}
