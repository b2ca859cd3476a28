/*
 * Walks through the unlocks held by the UnlockReward found in the scene. OnMenuOpened shows the
 * first, each OnClick shows the next, and the click after the last has LeaveFor choose a link.
 * Meanwhile OnLateUpdate keeps the model preview rendering into unlock3DView, until OnMenuClosed
 * clears _isInit.
 */
using Ringfall.Client.Menus.Play;
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop.Reveals;

/// <summary>Presents the features that the trophy road has just unlocked, one by one, and then leads to the last of them.</summary>
public sealed class UnlockRewardViewController : Component
{
    /// <summary>Leads to the play screen, whatever was unlocked. Closing the screen clears it.</summary>
    public static bool IsAutoClaim;

    public required Node iconRoot;
    public required Node leftTextRoot;
    public required Node rightTextRoot;
    public required LocalizedText nameLabel;
    public required LocalizedText infoLabel;
    public required Image unlock3DView;
    public required Image unlockIcon;

    /// <summary>Must force its way, for it may be followed while this screen is still opening.</summary>
    public required MenuLink menuLinkXpRoad;

    public required MenuLink menuLinkShop;
    public required MenuLink menuLinkBattlepass;
    public required MenuLink menuLinkPlayView;

    readonly ActionHandler actionHandler = new();

    PerkItemDisplayHelper? _perkItemDisplayHelper;
    UnlockReward? _unlockReward;
    bool _isInit;
    int _unlockIndex;

    /// <summary>
    /// Empty when the scene has no UnlockReward, so callers need to check only the count.
    /// </summary>
    IReadOnlyList<UnlockData> Unlocks => _unlockReward?.Unlocks ?? [];

    public void OnMenuOpened()
    {
        _unlockReward = Scene.Find<UnlockReward>(includeInactive: true);
        _perkItemDisplayHelper = Scene.Find<PerkItemDisplayHelper>(includeInactive: true);
        (_unlockIndex, _isInit) = (0, Unlocks.Count > 0);
        // With nothing to show, the link is posted to the main thread rather than followed from
        // inside this callback.
        if (_isInit)
            ShowUnlock(Unlocks[0]);
        else
            MainThread.Post(menuLinkXpRoad.ActivateLink);
    }

    public void OnMenuClosed()
    {
        _unlockReward?.HideBackground();
        (_isInit, IsAutoClaim) = (false, false);
    }

    public void OnClick()
    {
        // With two unlocks, the first click moves the index to 1 and shows the second; the next
        // moves it to 2, past the end, and leaves.
        if (Unlocks.Count == 0)
            menuLinkXpRoad.ActivateLink();
        else if (++_unlockIndex < Unlocks.Count)
            ShowUnlock(Unlocks[_unlockIndex]);
        else
            LeaveFor(Unlocks[^1].Unlock);
    }

    public void ShowUnlock(UnlockData unlock)
    {
        var hasModel = !string.IsNullOrEmpty(unlock.ModelAddress);
        (nameLabel.Term, infoLabel.Term) = (unlock.Name ?? "", unlock.Info ?? "");
        (unlock3DView.Node.Active, unlockIcon.Node.Active) = (hasModel, !hasModel);
        // A model is drawn through the preview, an icon is loaded by address. Until the icon
        // arrives, or if it fails, the image keeps its previous sprite.
        if (hasModel)
            _unlockReward?.ShowItem(unlock);
        else
            CosmeticLooks.LoadArtAsync(unlock.Icon ?? "", icon => unlockIcon.Sprite = icon);

        // A quick click may come while the last entrance is still running, so that one is dropped
        // first.
        actionHandler.ClearActions();
        actionHandler.ScaleTo(iconRoot, 0, 1, 0.85f, BOUNCE_OUT);
        actionHandler.ScaleTo(leftTextRoot, 0, 1, 0.35f, QUINTIC_OUT);
        actionHandler.ScaleTo(rightTextRoot, 0, 1, 0.35f, QUINTIC_OUT);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnLateUpdate()
    {
        if (!_isInit || _perkItemDisplayHelper is not { } preview)
            return;

        // Follows the preview if it changes its render texture, and assigns only on a change.
        if (unlock3DView.Texture != preview.renderTexture)
            unlock3DView.Texture = preview.renderTexture;
        preview.ResumeRendering();
    }

    void LeaveFor(string? feature)
    {
        // The caller has already read the feature from the list, so the choice below does not
        // depend on what this reset leaves there.
        _unlockReward?.ResetUnlock();
        if (!IsAutoClaim && feature == UnlocksManager.PARTY_CREATE_UNLOCK)
            PlayViewController.showPartyPopup = true;

        // Auto-claim outranks the feature, and the test above keeps it from opening the party
        // popup too. Features without a screen here lead back to the trophy road.
        var link = IsAutoClaim ? menuLinkPlayView : feature switch
        {
            UnlocksManager.PARTY_CREATE_UNLOCK => menuLinkPlayView,
            UnlocksManager.SHOP_UNLOCK => menuLinkShop,
            UnlocksManager.BATTLE_PASS_UNLOCK => menuLinkBattlepass,
            _ => menuLinkXpRoad,
        };
        link.ActivateLink();
    }
}
