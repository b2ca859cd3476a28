/*
 * Makes the rows of the lobby's list: one for a single member and one for a team of two. Both are
 * built from Slot, which stacks an empty view, a filled view and an outline in one box and gives
 * their parts to a PartyMemberButton. Each call makes new widgets, so rows share nothing but
 * constants.
 */
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking.Party;

/// <summary>The rows of the lobby's list.</summary>
static class PartySlots
{
    /// <summary>
    /// The height of a slot. The portrait is two lips smaller, so it stays inside the row if this
    /// changes.
    /// </summary>
    const float Height = 92;
    const float Cut = 16;

    public static PartyMemberButton Member() => Slot(nameSize: TypeScale.Title).FillWidth();

    /// <summary>
    /// The two slots grow to share the width that the number's disc leaves, and use the smaller
    /// body size for names because each has only about half a row.
    /// </summary>
    public static PartyTeamElement Team()
    {
        var team = new PartyTeamElement
        {
            teamNumberLabel = Title(),
            TeamMember1 = Slot(TypeScale.Body),
            TeamMember2 = Slot(TypeScale.Body),
        };
        return Row(Disc(Palette.Navy, 48, border: 3).With(team.teamNumberLabel), team.TeamMember1.Growing(), team.TeamMember2.Growing())
            .Gap(TinyGap).FillWidth().Add(team);
    }

    static PartyMemberButton Slot(float nameSize)
    {
        var subtitle = Row(
            Row(Icon("crown", 24), Caption("PARTY_HOST").Outlined()).Gap(Outline).As(out var host),
            Caption("PARTY_IN_MATCH").Outlined().As(out var inMatch),
            Caption("PARTY_ON_REWARDS").Outlined().As(out var onRewards)).Gap(SmallGap);
        var name = Poster("", nameSize).Aligned(Anchor.Left).FillWidth();
        // The league icon starts without a sprite. It goes to the controller together with the
        // face, as the two pictures that depend on the member.
        var portrait = Portrait(Height - 2 * Lip, out var face)
            .With(Icon(sprite: null, SmallIcon).As(out var league).At(Anchor.BottomRight, Lip, -Outline));
        // Both icons lie on the same disc and overlap if both are active, so the controller gets
        // the node of each.
        var status = Disc(Palette.Navy, 40, border: 0).With(Icon("check", 28).As(out var ready), Icon("clock", 28).As(out var pending));
        var background = Slate(Palette.Navy, Cut);
        // Added to the row as a child, yet it has to cover the whole row; floating and filling
        // keep it from taking a place beside the status disc.
        var greyOut = Flat(Palette.Cream.WithAlpha(0.45f), Cut).Fill().Floating();

        // Empty and filled view both fill the same box. The name column has a width of 0 and
        // grows, so it gets what the other parts leave, and a long name cannot push the status
        // disc out of the row.
        var slot = new PartyMemberButton
        {
            emptyRoot = Row(Icon("plus", 28), Note("PARTY_EMPTY_SLOT")).Gap(SmallGap).Over(Flat(Tones.Parchment, Cut)).Fill(),
            filledRoot = Row(portrait, Column(name, subtitle).Aligned(Anchor.Left).Wide(0).Growing(), status, greyOut)
                .Gap(SmallGap).Padded(SmallGap, 0).Over(background).Fill(),
            mainBackground = background,
            secondaryBackground = status,
            inactiveFillObjects = [greyOut.Node],
            readyStatus = ready.Node,
            pendingStatus = pending.Node,
            subtitleRoot = subtitle,
            inMatchIndicator = inMatch.Node,
            inRewardScreenIndicator = onRewards.Node,
            hostIcon = host,
            playerNameLabel = name,
            skinIcon = face,
            leagueIcon = league,
            outline = Frame(Palette.Sun, Cut, thickness: 6).Fill().Node,
            colors = (Palette.Navy, Palette.Ink, Palette.White),
            localPlayerColors = (Palette.Deep, Palette.Navy, Palette.Lamp),
        };

        return Box(slot.emptyRoot, slot.filledRoot, slot.outline, new AnimatedButton())
            .Tall(Height).Named("PartySlot").Does(slot.OnClick).Add(slot);
    }
}
