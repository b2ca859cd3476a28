/*
 * Switches between two panels, one with name and rarity for skins, gliders and emotes, the other
 * for perks, and passes the choice on to the character in the menu. The setters for skins, gliders
 * and perks also end an emote that an earlier choice left showing. ShowEquippedSkin goes through
 * the same path as a skin picked by hand.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Menus.Customize.LevelUps;
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize;

/// <summary>Names the selected item and tries it on the character.</summary>
public sealed class SelectedCosmeticView : Component
{
    public required Node skinRoot;
    public required NameAndRarityText skinName;
    public required Node perkRoot;
    public required PerkUpgradeView perkInfoView;

    /// <summary>
    /// Looked up anew at each use, as the stage may be absent; then only the panels change.
    /// </summary>
    static MenuCharacterController? MenuChar => BackgroundRenderingController.Current?.menuChar;

    public void SetSelegtedSkin(CharacterSkinData skinData, bool isLocked)
    {
        ShowName(skinData, isLocked);
        MenuChar?.SetSkin(skinData.skinID);
        MenuChar?.HideEmote();
    }

    public void SetSelegtedGlider(GliderSkinData gliderData, bool isLocked)
    {
        ShowName(gliderData, isLocked);
        MenuChar?.SetGlider(gliderData.skinID);
        MenuChar?.HideEmote();
    }

    public void SetSelegtedEmote(EmoteCosmeticData emoteData, bool isLocked)
    {
        ShowName(emoteData, isLocked);
        MenuChar?.ShowEmote(emoteData.skinID, isAnimated: false);
    }

    public void SetSelectedPerk(LevelUpItemSettings perkData)
    {
        skinRoot.Active = false;
        perkRoot.Active = perkInfoView.Node.Active = true;
        perkInfoView.Init(perkData);
        MenuChar?.HideEmote();
    }

    public void ShowEquippedSkin()
    {
        // Without a skin manager, or with a selected ID that has no item, the panel stays as it
        // was.
        if (SkinManager.Current?.CharacterSkinManager is { } skins && skins.GetItem(skins.SelectedSkinID) is { } skin)
            SetSelegtedSkin(skin, isLocked: false);
    }

    void ShowName(BaseSkinData item, bool isLocked)
    {
        (skinRoot.Active, perkRoot.Active) = (true, false);
        skinName.Init(CosmeticLooks.NameOf(item), item.Rarity, isLocked);
    }
}
