/*
 * Builds the screen where a party code is typed in order to join a party. Field, button and name
 * plate are made first, because the view controller takes some of them as fields, and the
 * controller's methods are then bound to the clicks and to the opening and closing of the screen.
 */
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking.Party;

/// <summary>Where a friend's party code is typed.</summary>
static class JoinPartyScreen
{
    public static Node Build()
    {
        var field = InputField("PARTY_CODE_PLACEHOLDER").Named("PartyCode");
        var join = PrimaryButton("PARTY_JOIN").Wide(520);
        var name = Title();
        var level = Title();
        var view = new JoinPartyViewController
        {
            playerName = name,
            playerLevel = level,
            namePlate = PartyScreen.NamePlate(name, level),
            roomCodeTooltip = Chip(Icon("info", SmallIcon), Body("PARTY_CODE_TOOLTIP").OnDark()),
            roomNameInputField = field,
            partyMenuLink = new MenuLink { menuState = MenuStates.Party },
        };
        join.Does(view.OnJoinButtonClick);
        // Submitting the field takes the same path as the button. The event's argument is dropped,
        // since the controller holds the field itself.
        field.Submitted += _ => view.OnJoinButtonClick();

        // The width follows the lobby's panel: 760 less two margins.
        var form = Panel(Icon("party", 150), Lead("PARTY_ENTER_CODE"), field, join)
            .Padded(2 * Gap).Wide(PartyScreen.PanelWidth - 2 * Margin);
        var screen = MenuScreen(
            MenuStates.JoinParty,
            Header("PARTY_JOIN_TITLE"),
            view.namePlate,
            Column(form, view.roomCodeTooltip).Gap(Gap).At(Anchor.Right, -2 * Margin),
            view.partyMenuLink,
            view);
        screen.OnMenuOpen = view.OnMenuOpened;
        screen.OnMenuClose = view.OnMenuClosed;
        return screen.Node;
    }
}
