/*
 * Toggles a pop-up with a create and a join choice, and animates it together with the shadow
 * behind it. Each opening first reads the unlock anew into the cached lock state, which a click on
 * create then uses to choose between the locked notice and the create menu. Following a link
 * closes the pop-up before the menu changes. OnWake has to run before the first opening, because
 * it records the resting position and the subtitle's term that later calls rely on.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Matchmaking.Party;

/// <summary>
/// The play screen's party button and its sub-menu. Creating a party is unlocked on the trophy road; joining one never is locked.
/// </summary>
public sealed class PartyButton : Component
{
    const string CreatePartyUnlock = UnlocksManager.PARTY_CREATE_UNLOCK;
    const float OpenTime = 0.4f;
    const float CloseTime = 0.2f;
    const string ReachedTerm = "LOCKED_FEATURE_CLAIM";

    public required LockedFeaturePopup lockedFeaturePopup;
    public required Node createPartyLockedRoot;
    public required Widget partyButtonsPopUp;
    public required FadeGroup screenShadowCover;
    public required MenuLink createPartyLink;
    public required MenuLink joinPartyLink;

    /// <summary>
    /// Shown while creating is locked. Its term holds "{0}" for the trophies needed; once the player has them, it says that the
    /// road holds the unlock, as the notice does, rather than ask for a count that he has already passed.
    /// </summary>
    public required LocalizedText createPartySubtitle;
    public required Label friendsOnlineCountText;
    public required Node createPartyNewLabel;

    readonly ActionHandler actionHandler = new();
    /// <summary>
    /// Trophies needed, set by RefreshLock; a negative number means that nothing has to be
    /// unlocked.
    /// </summary>
    int _createPartyUnlockCups = -1;
    string _lockedTerm = "";
    bool _isCreatePartyLocked;
    bool isOpen;
    Vector2 _openedPopUpPosition;

    public void OnPartyButtonClick()
    {
        isOpen = !isOpen;
        // Drops the animations still running, so that a pop-up reopened during the 0.2 seconds of
        // closing is not disabled when that closing would have ended.
        actionHandler.ClearActions();
        if (isOpen)
            Open();
        else
            Close();
    }

    public void OnCreatePartyClicked()
    {
        if (_isCreatePartyLocked)
            lockedFeaturePopup.Show(_createPartyUnlockCups);
        else
            Follow(createPartyLink);
    }

    public void OnJoinPartyClicked() => Follow(joinPartyLink);

    public void ShowNewLabelCreateParty(bool isShown) => createPartyNewLabel.Active = isShown;

    public void LocalizeLockedLabel()
    {
        var label = createPartySubtitle.Require<Label>();
        // Relies on the count last read by RefreshLock; with 300 needed and not yet reached, 300
        // fills the term's {0}.
        if (UnlocksManager.IsReachedOnTheRoad(_createPartyUnlockCups))
            label.Localized(ReachedTerm);
        else
            label.Localized(_lockedTerm, _createPartyUnlockCups);
    }

    public void UpdateFriendsOnline() => friendsOnlineCountText.Text = $"{PlayFabHelper.Instance.Data.Friends.Count}";

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake()
    {
        // Kept from the start, since the label may later be switched to ReachedTerm.
        _lockedTerm = createPartySubtitle.Term;
        _openedPopUpPosition = partyButtonsPopUp.AnchoredPosition;
        partyButtonsPopUp.Active = screenShadowCover.Node.Active = false;
    }

    void Follow(MenuLink link)
    {
        // The click handler toggles, so without this check a closed pop-up would open.
        if (isOpen)
            OnPartyButtonClick();

        link.ActivateLink();
    }

    void Open()
    {
        RefreshLock();
        UpdateFriendsOnline();
        partyButtonsPopUp.Active = screenShadowCover.Node.Active = true;
        actionHandler.ScaleTo(partyButtonsPopUp.Scaled(0), 0, 1, OpenTime, SPRING_OUT);
        actionHandler.MoveTo(partyButtonsPopUp, Vector2.Zero, _openedPopUpPosition, OpenTime, SPRING_OUT);
        actionHandler.FadeTo(screenShadowCover, 0, 1, CloseTime, LINEAR);
    }

    void Close()
    {
        ShowNewLabelCreateParty(false);
        actionHandler.ScaleTo(partyButtonsPopUp, 0, CloseTime, QUINTIC_OUT);
        actionHandler.MoveTo(partyButtonsPopUp, _openedPopUpPosition, Vector2.Zero, CloseTime, QUINTIC_OUT).Disable(partyButtonsPopUp);
        actionHandler.FadeTo(screenShadowCover, 0, CloseTime, LINEAR).Disable(screenShadowCover);
    }

    void RefreshLock()
    {
        _createPartyUnlockCups = UnlocksManager.Instance.TrophiesFor(CreatePartyUnlock);
        // A count of -1 leaves creating open whatever the road says; 0 or more locks it until the
        // road reports the unlock.
        _isCreatePartyLocked = _createPartyUnlockCups >= 0 && !UnlocksManager.Instance.IsUnlockedInXpRoad(CreatePartyUnlock);
        createPartyLockedRoot.Active = createPartySubtitle.Node.Active = _isCreatePartyLocked;
        LocalizeLockedLabel();
    }
}
