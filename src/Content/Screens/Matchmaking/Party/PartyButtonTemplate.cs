/*
 * Builds the party tile and the pop-up panel with its entries for creating and joining a party.
 * The widgets are handed to a PartyButton, whose methods answer the clicks on the tile, the
 * entries and the shadow behind the panel. The two MenuLinks carry the target menu states and are
 * added to the tree beside the widgets.
 */
using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking.Party;

/// <summary>The play screen's party tile, whose sub-menu springs out to its left.</summary>
public static class PartyButtonTemplate
{
    const float EntryWidth = 420;
    const float EntryHeight = 104;

    public static PartyButton Build(LockedFeaturePopup lockedFeaturePopup)
    {
        var tile = TileButton("party", "PARTY_TITLE");
        var requirement = Caption("PARTY_UNLOCKS_AT").Outlined();
        // Lock and badge both sit on the entry's corner. The badge starts inactive and the lock
        // does not; PartyButton gets a reference to each.
        var create = Entry(Palette.Lagoon, "plus", Title("PARTY_CREATE"), requirement)
            .With(Icon("lock", MediumIcon).OnCorner().As(out var lockMark))
            .With(Tag(Palette.Coral, "PARTY_NEW").OnCorner().Inactive().As(out var badge));
        var join = Entry(Tones.Good, "party", Title("PARTY_JOIN_TITLE"));

        // The panel's right edge is pinned one gap to the left of the tile's left edge, so a wider
        // panel grows further left and does not cover the tile.
        var button = new PartyButton
        {
            lockedFeaturePopup = lockedFeaturePopup,
            createPartyLockedRoot = lockMark.Node,
            createPartyNewLabel = badge,
            createPartySubtitle = requirement.Require<LocalizedText>(),
            friendsOnlineCountText = Body().As(out var friendCount),
            partyButtonsPopUp = Panel(create, join, Row(Note("PARTY_FRIEND_COUNT"), friendCount).Gap(TinyGap))
                .Gap(SmallGap).Padded(Gap).At(Anchor.Left, -Gap).Pivoted(Anchor.Right),
            screenShadowCover = Shadow(),
            createPartyLink = new MenuLink { menuState = MenuStates.Party },
            joinPartyLink = new MenuLink { menuState = MenuStates.JoinParty },
        };
        tile.Does(button.OnPartyButtonClick);
        create.Does(button.OnCreatePartyClicked);
        join.Does(button.OnJoinPartyClicked);
        // The shadow calls the same method as the tile, so a click beside the panel, or Escape,
        // counts as another click on the tile.
        button.screenShadowCover.Does(button.OnPartyButtonClick).OnKey(Key.Escape);

        // The shadow comes first so that the panel and the tile lie over it and keep their clicks.
        // The box takes the tile's size, so the surrounding layout reserves room for the tile
        // alone.
        return Box(button.screenShadowCover, button.partyButtonsPopUp, tile, button.createPartyLink, button.joinPartyLink)
            .Sized(tile.Widget.Width, tile.Widget.Height).Add(button);
    }

    /// <summary>
    /// The spacer at the end takes up the spare width, which keeps icon and text at the left of the
    /// 420-wide row.
    /// </summary>
    static KitButton Entry(Color color, string icon, params IEnumerable<SceneObject?> lines) =>
        RowButton(color, Icon(icon, MediumIcon), Column(lines).Aligned(Anchor.Left), Spacer()).Sized(EntryWidth, EntryHeight);
}
