/*
 * Draws one place of the lobby from whichever of two sources fills it: Player for somebody in the
 * room, PlayerData for a remembered member who is away. The Init overloads and Clear set the two
 * together, so at most one is non-null, and emptiness, dimming and clicks are worked out from
 * them. PartyRoster fills the slots and assigns the click callbacks; PartyContextMenu changes the
 * dimming and outline while its menu is open.
 */
namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>One place in the lobby's list: empty, a player in the room, or a remembered member who is still away.</summary>
public sealed class PartyMemberButton : Component
{
    public required Node emptyRoot;
    public required Node filledRoot;
    public required Graphic mainBackground;
    public required Graphic secondaryBackground;
    public required IReadOnlyList<Node> inactiveFillObjects;
    public required Node readyStatus;
    public required Node pendingStatus;
    public required Node subtitleRoot;
    public required Node inMatchIndicator;
    public required Node inRewardScreenIndicator;
    public required Node hostIcon;
    public required Label playerNameLabel;
    public required Image skinIcon;
    public required Image leagueIcon;
    public required Node outline;
    public required (Color Main, Color Secondary, Color Text) colors;
    public required (Color Main, Color Secondary, Color Text) localPlayerColors;
    public Action? OnEmptyMemberButtonClicked;
    public Action? OnFilledMemberButtonClicked;

    public RoomPlayer? Player { get; private set; }

    public PartyMemberData? PlayerData { get; private set; }

    public string UserId => Player?.UserId ?? PlayerData?.UserId ?? "";

    public bool IsInRoom => Player is not null;

    public bool IsEmpty => Player is null && PlayerData is null;

    static PersistentPartyManager Party => PersistentPartyManager.Instance;

    public void Init(RoomPlayer player)
    {
        (Player, PlayerData) = (player, null);
        Fill(player.Nickname, player.SkinId, player.SkinColor, player.Trophies);
        // Being master is not enough while a party is saved: if the remembered host is "a" and "b"
        // holds the room meanwhile, b's slot shows no host icon.
        SetHost(player.IsMaster && (!Party.HasSavedParty || Party.MasterPlayerId == player.UserId));
        // Slots are reused and Fill leaves the status icons alone, so this puts out any that an
        // away member left lit.
        SetMemberStatus(PartyMemberStatus.InRoom);
    }

    public void Init(PartyMemberData member)
    {
        (Player, PlayerData) = (null, member);
        Fill(member.Name, member.Skin, member.SkinColor, member.Trophies);
        SetHost(member.UserId == Party.MasterPlayerId);
        SetMemberStatus(member.GetStatus(Party.RoomCode));
    }

    public void Clear()
    {
        (Player, PlayerData) = (null, null);
        ShowOccupancy();
    }

    public void SetOutline(bool isOutlined) => outline.Active = isOutlined;

    public void SetInactive(bool isInactive)
    {
        foreach (var fill in inactiveFillObjects)
            fill.Active = isInactive;

        // Dimming removes the outline, but lifting the dimming does not bring it back; a caller
        // that wants it must call SetOutline(true) afterwards.
        outline.Active &= !isInactive;
    }

    public void SetMemberStatus(PartyMemberStatus status)
    {
        inMatchIndicator.Active = status == PartyMemberStatus.InMatch;
        inRewardScreenIndicator.Active = status == PartyMemberStatus.MatchReward;
        UpdateSubtitle();
    }

    public void SetHost(bool isHost)
    {
        hostIcon.Active = isHost;
        UpdateSubtitle();
    }

    public void SetSkin(string? skinId, int skinColor = 0) => skinIcon.Sprite = HeadIcons.Of(skinId, skinColor);

    public void OnClick()
    {
        // An away member's slot ignores clicks, so the callback for filled slots is raised only
        // for players in the room.
        if (PlayerData is null)
            (IsEmpty ? OnEmptyMemberButtonClicked : OnFilledMemberButtonClicked)?.Invoke();
    }

    /// <summary>
    /// Player and PlayerData must be set before this runs, because occupancy, the ready or pending
    /// mark and the colours are read from them.
    /// </summary>
    void Fill(string name, string? skinId, int skinColor, int trophies)
    {
        ShowOccupancy();
        readyStatus.Active = IsInRoom;
        pendingStatus.Active = !IsInRoom;
        (mainBackground.Color, secondaryBackground.Color, playerNameLabel.Color) = Player is { IsLocal: true } ? localPlayerColors : colors;
        playerNameLabel.Text = name;
        SetSkin(skinId, skinColor);
        leagueIcon.Sprite = Sprite.Load(LeagueManager.Instance.GetLeagueByPoints(trophies).icon);
    }

    void ShowOccupancy()
    {
        emptyRoot.Active = IsEmpty;
        filledRoot.Active = !IsEmpty;
        SetOutline(false);
        SetInactive(PlayerData is not null);
    }

    /// <summary>
    /// Reads the icons back instead of taking arguments, so it has to run after any of the three
    /// has changed.
    /// </summary>
    void UpdateSubtitle() => subtitleRoot.Active = hostIcon.Active || inMatchIndicator.Active || inRewardScreenIndicator.Active;
}
