/*
 * Builds the lobby of a party and wires its controllers together. Build makes the member list, the
 * friends overlay, the code pop-up and the controls, gives them to a PartyViewController, and then
 * places them all in one menu screen. The roster and the friends overlay are shared: the context
 * menu gets the same instances as the view. Small builder methods return a widget and pass the
 * label inside it back through an out parameter, so that the view can hold it.
 */
using Ringfall.Sim.Model.Start;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking.Party;

/// <summary>The lobby: the party lined up on the left, its list on the right, and under that the host's controls.</summary>
static class PartyScreen
{
    /// <summary>
    /// The code button and the context menu are placed to the left of the panel by this width, the
    /// controls take it as their own, and JoinPartyScreen derives the width of its form from it.
    /// </summary>
    public const float PanelWidth = 760;
    const float ControlsHeight = 130;

    public static Node Build()
    {
        var list = ScrollList();
        // The roster gets one factory for a single member and one for a team, and the scroll
        // list's content as the root for the rows, so the scroll view itself is not the parent.
        var roster = new PartyRoster
        {
            partyMemberPrefab = PartySlots.Member,
            teamElementPrefab = PartySlots.Team,
            partyMembersRoot = list.Content,
        };
        var friends = FriendTemplates.Dialog();
        var codePopUp = CodePopUp(out var largeCode);
        var start = RowButton(Palette.Sun, Heading("PARTY_START")).Tall(ControlsHeight).Growing();
        var modes = ModeDropDown();

        // Both control panels come out of Controls with the same size and corner, so they cover
        // each other if both are active. The mode label belongs to the members' panel and the
        // drop-down to the host's.
        var view = new PartyViewController
        {
            roster = roster,
            contextMenu = ContextMenu(roster, friends),
            handshake = new PartyStartHandshake
            {
                matchmakingMenuLink = new MenuLink { menuState = MenuStates.Matchmaking },
                startWithoutPartyPopupTitleKey = "PARTY_START_WITHOUT_TITLE",
                startWithoutPartyPopupTextKey = "PARTY_START_WITHOUT_TEXT",
            },
            hostPanelRoot = Controls(Row(modes, start).Gap(Gap)),
            memberPanelRoot = Controls(MemberPanel(out var mode)),
            gameModeLabel = mode,
            gameModeSelectionDropDown = modes,
            playerName = Title(),
            playerLevel = Title(),
            roomCode = Heading().Tinted(Palette.Sun),
            roomCodePopUp = largeCode,
            playerCountLabel = Lead(),
            membersLoadingRoot = Spinner().Floating().Node,
            addFriendRoot = friends,
        };
        start.Does(view.OnStartMatchmaking);

        // The list stops Margin + ControlsHeight + Gap short of the bottom: the controls stand one
        // margin up and are 130 tall, and a gap stays free above them. A change to their height
        // thus moves the list too. Context menu, code pop-up and friends overlay come after the
        // panels so that they lie above them.
        var screen = MenuScreen(
            MenuStates.Party,
            Header("PARTY_TITLE"),
            CodeButton(view.roomCode).Does(() => codePopUp.Active = true).At(Anchor.TopRight, -PanelWidth - Margin - Gap, -Margin),
            NamePlate(view.playerName, view.playerLevel),
            Members(view, list).At(Anchor.Right, -Margin).FillHeight(Margin, Margin + ControlsHeight + Gap),
            view.memberPanelRoot,
            view.hostPanelRoot,
            view.contextMenu,
            codePopUp,
            friends,
            roster,
            view.handshake.matchmakingMenuLink,
            view);
        screen.OnMenuOpen = view.OnMenuOpened;
        screen.OnMenuClose = view.OnMenuClosed;
        return screen.Node;
    }

    /// <summary>The local player's name and level, with the region and version below.</summary>
    public static Widget NamePlate(Label name, Label level)
    {
        // The controller is added to the row beside the captions it refers to, which makes it part
        // of the tree of whichever screen uses the plate.
        var info = new ServerAndGameVersionUI { serverName = Caption().Outlined(), gameVersion = Caption().Outlined() };
        var region = Row(Caption("PARTY_REGION").Outlined(), info.serverName).Gap(TinyGap);
        var version = Row(Caption("PARTY_VERSION").Outlined(), info.gameVersion).Gap(TinyGap);
        var plate = Chip(name, Spacer(SmallGap), Icon("star", SmallIcon), level.Tinted(Palette.Sun));
        return Column(plate, Row(region, version, info).Gap(Gap))
            .Gap(SmallGap).Aligned(Anchor.Left).At(Anchor.BottomLeft, Margin, Margin);
    }

    static Widget Members(PartyViewController view, ScrollView list) => Panel(
        Row(Icon("party", MediumIcon), Section("PARTY_MEMBERS"), Spacer(), view.playerCountLabel).Gap(SmallGap).FillWidth(),
        list.Growing().FillWidth(),
        view.membersLoadingRoot).Gap(SmallGap).Padded(Gap).Wide(PanelWidth);

    /// <summary>
    /// Gives the host's and the members' controls one shared frame in the bottom right corner, as
    /// wide as the list above.
    /// </summary>
    static Widget Controls(Widget content) => content.Sized(PanelWidth, ControlsHeight).At(Anchor.BottomRight, -Margin, Margin);

    /// <summary>
    /// The options are the names of GameMode members, taken with nameof, so renaming a member also
    /// changes the strings given to the drop-down. A further mode has to be added to the list here.
    /// </summary>
    static DropDownController ModeDropDown()
    {
        var modes = DropDown(
            SettingKeys.GameMode,
            nameof(GameMode.ROYALE_SOLO),
            [nameof(GameMode.ROYALE_SOLO), nameof(GameMode.ROYALE_DUO)],
            captionTerm: "PARTY_MODE",
            opensUpward: true);
        modes.optionClickOnEnable = false;
        return modes.Sized(380, ControlsHeight);
    }

    /// <summary>
    /// The label for the mode starts without text and goes out to the view as gameModeLabel, while
    /// the waiting line below it has a fixed term.
    /// </summary>
    static Widget MemberPanel(out Label mode) =>
        Chip(Spinner(MediumIcon), Column(Subheading().As(out mode), Body("PARTY_WAITING_FOR_HOST").OnDark()).Aligned(Anchor.Left)).Gap(Gap);

    static KitButton CodeButton(Label code) =>
        RowButton(Palette.Navy, Section("PARTY_CODE").OnDark(), code.AtLeast(180), Icon("copy", SmallIcon)).Tall(ButtonHeight + SmallGap);

    static Widget CodePopUp(out Label code)
    {
        // The chained assignment gives one label to both the copy button and the out parameter.
        // The view fills that label as roomCodePopUp, so the copied text comes from the code on
        // display.
        var copy = new CopyButton { targetText = code = Poster("", 140).Tinted(Palette.Sun) };
        var button = PrimaryButton("PARTY_COPY").With(copy).Does(copy.OnClick);
        var popUp = Overlay("PARTY_CODE", code, Message("PARTY_CODE_SHARE"), Actions(button));
        // Bound in a step of its own, because the handler needs the pop-up and the pop-up already
        // contains the button.
        button.Does(() => popUp.Active = false);
        return popUp;
    }

    /// <summary>
    /// Builds the menu of actions on a party member. The entries are handed out one by one because
    /// each is used twice: its node goes into a field of the menu, and its click is bound to the
    /// menu's method once the menu exists.
    /// </summary>
    static PartyContextMenu ContextMenu(PartyRoster roster, Node friends)
    {
        var entries = DarkPanel(
            Entry(Palette.Lagoon, "crown", "PARTY_MAKE_HOST").As(out var makeHost),
            Entry(Tones.Good, "plus", "PARTY_ADD_FRIEND").As(out var addFriend),
            Entry(Palette.Stone, "close", "PARTY_REMOVE_FRIEND").As(out var removeFriend),
            Entry(Palette.Orange, "back", "PARTY_KICK").As(out var kick),
            Entry(Palette.Coral, "forbidden", "PARTY_BAN").As(out var ban),
            Entry(Palette.Lagoon, "next", "PARTY_SWITCH_TEAM").As(out var switchTeam),
            Entry(Tones.Good, "party", "PARTY_INVITE_FRIEND").As(out var invite));
        var blocker = Shadow();
        // At alpha 0 the shadow cannot be seen and does not darken the lobby, but it keeps its
        // click handler, which hides the menu.
        blocker.Alpha = 0;

        // Make host, kick and ban share one array, while the other four entries have a field each.
        // A new entry for hosts belongs in the array as well as in the panel.
        var menu = new PartyContextMenu
        {
            roster = roster,
            contextMenuRoot = entries.Gap(SmallGap).Padded(Gap).At(Anchor.Right, -PanelWidth - Margin - SmallGap),
            contextMenuHostButtons = [makeHost.Node, kick.Node, ban.Node],
            addFriendButton = addFriend.Node,
            removeFriendButton = removeFriend.Node,
            contextMenuInviteButton = invite.Node,
            contextMenuSwitchTeamButton = switchTeam.Node,
            contextMenuBlockers = [blocker.Node],
            addFriendRoot = friends,
        };
        makeHost.Does(menu.OnMakeHost);
        addFriend.Does(menu.OnAddFriend);
        removeFriend.Does(menu.OnRemoveFriend);
        kick.Does(menu.OnKickMember);
        ban.Does(menu.OnBanMember);
        switchTeam.Does(menu.OnSwitchTeam);
        invite.Does(menu.OnInviteFriend);
        // The blocker stands before the entries so that it lies behind them and does not take
        // their clicks.
        return Layer(blocker.Does(menu.HideContextMenu).OnKey(Key.Escape), entries).Add(menu);
    }

    static KitButton Entry(Color color, string icon, string term) =>
        RowButton(color, Icon(icon, SmallIcon), Poster(term, TypeScale.Body), Spacer()).Wide(320);
}
