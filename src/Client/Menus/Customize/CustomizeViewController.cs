/*
 * Switches the loadout screen between its tabs, starting with skins. Each tab handler runs
 * CloseTabs, then sets the stage, then shows its own panel and marker. The stage may be absent,
 * and the tabs then change without it.
 */
using Ringfall.Client.Menus.Customize.Cosmetics;
using Ringfall.Client.Menus.Customize.Perks;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize;

/// <summary>The loadout screen's tabs. What is chosen is stored at once, and published to other players when the screen closes.</summary>
public sealed class CustomizeViewController : Component
{
    public required Node skinNameAndRarity;
    public required Node rightSideShadow;
    public required SelectedCosmeticView selectedView;
    public required PerkListView perkView;
    public required SkinColorPicker skinColorPicker;
    public required Node skinPanelRoot;
    public required Node emojiPanelRoot;
    public required Node gliderPanelRoot;
    public required Node itemsPanelRoot;
    public required Node skinSelected;
    public required Node emojiSelected;
    public required Node gliderSelected;
    public required Node itemSelected;

    static BackgroundRenderingController? Stage => BackgroundRenderingController.Current;

    public void OnMenuOpen()
    {
        // The perk list refreshes its badge only when it is enabled or a perk changes, so the
        // count is brought up to date here before the player opens that tab.
        perkView.UpdateNotifications();
        OnSkinTabButton();
    }

    public void OnMenuClose() => PlayFabHelper.Instance.UpdateProfileMetadata();

    public void OnSkinTabButton()
    {
        CloseTabs();
        Stage?.OnStateChanged(StageViews.Customize);
        // Returns the picker to its closed state, so that a grid left open does not greet the
        // player on coming back to this tab.
        skinColorPicker.CloseMenu();
        skinPanelRoot.Active = skinSelected.Active = skinColorPicker.Node.Active = true;
    }

    public void OnEmojiTabButton()
    {
        CloseTabs();
        Stage?.OnStateChanged(StageViews.Emote);
        emojiPanelRoot.Active = emojiSelected.Active = true;
    }

    /// <summary>No list: only the character, as it is dressed.</summary>
    public void OnAnimationTabButton()
    {
        CloseTabs();
        Stage?.OnStateChanged(StageViews.Customize);
        selectedView.ShowEquippedSkin();
    }

    public void OnGliderTabButton()
    {
        CloseTabs();
        Stage?.ShowGliderView();
        gliderPanelRoot.Active = gliderSelected.Active = true;
    }

    public void OnItemsTabButton()
    {
        CloseTabs();
        Stage?.OnStateChanged(StageViews.Items);
        // Has to follow CloseTabs, which has just switched the name plate on.
        skinNameAndRarity.Active = false;
        itemsPanelRoot.Active = itemSelected.Active = true;
    }

    /// <summary>Comes first in a change of tab, since a list that closes takes its preview off the character.</summary>
    void CloseTabs()
    {
        skinPanelRoot.Active = emojiPanelRoot.Active = gliderPanelRoot.Active = itemsPanelRoot.Active = false;
        skinSelected.Active = emojiSelected.Active = gliderSelected.Active = itemSelected.Active = false;
        skinColorPicker.Node.Active = false;
        // The defaults for a tab. The items tab is the one that departs from them, by hiding the
        // name plate afterwards.
        skinNameAndRarity.Active = rightSideShadow.Active = true;
    }
}
