/*
 * Builds the team-mate's part of the HUD: a card in the corner, a name tag and arrow for the
 * world, and one ping marker for each of the two players. Panel creates the widgets, hands them to
 * a TeamUIController and then puts everything on one layer together with that controller. The
 * revive and ping buttons come from the caller, but Panel decides their place and parent.
 */
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Hud.Team;
using Ringfall.Client.Match.Controls;
using static Ringfall.Content.Hud.HudParts;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>The team-mate's card and markers, and the pings.</summary>
static class TeamTemplates
{
    public static TeamUIController Panel(RespawnDisableAlert respawnAlert, UIButton revive, AnimatedButton pingButton)
    {
        var portrait = Portrait(84, out var head).With(Icon("skull", 52).Inactive().As(out var skull));
        var health = BarFill(Palette.Lagoon, amount: 1);
        var card = GlassRow(
            portrait, Column(Body().OnDark().As(out var cardName), BarTrack(health).Sized(190, 24)).Gap(Outline).Aligned(Anchor.Left))
            .Padded(new Edges(TinyGap, TinyGap, Gap, TinyGap)).At(Anchor.TopLeft, Margin, -HudLayout.TeamCardTop);

        revive.CenteredAt(Anchor.Top, 0, 80).Floating().With(Counter(out var revives).CenteredAt(Anchor.TopRight, -16, -16));
        var noRevives = Tag(Palette.Coral, "OUT_OF_REVIVES").Floating().At(Anchor.Top, 0, 52).Inactive();
        // The pivot is at the bottom, so the tag stands on the point it is moved to, and the
        // padding of 48 lifts its text and button above that point.
        var tag = Column(Body().Outlined().Tinted(Palette.Lagoon.Lighter(0.4f)).As(out var name),
            Caption().Outlined().As(out var distance), revive, noRevives)
            .Padded(new Edges(Bottom: 48)).Pivoted(Anchor.Bottom).Inactive();

        // The order within labels matters, because the helper holds them by position: the name is
        // 0 and the distance is 1.
        var team = new TeamUIController
        {
            respawnAlert = respawnAlert,
            teamMateIndicator = Icon("arrowDown", 60).Tinted(Palette.Lagoon).Node.Add(new FadeGroup { Alpha = 0 }),
            teamMateNameIndicator = tag.Add(new UIItemHelper { labels = [name, distance] }),
            reviveButton = revive.Node.Add(new UIItemHelper { labels = [revives] }),
            outofRevives = noRevives,
            teamMateHead = head,
            teamMateEliminated = skull.Node,
            teamMateHealth = health,
            teamMateName = cardName,
            findTeamMate = Subheading().At(Anchor.Top, 0, -120).Inactive(),
            myPing = Ping(),
            teamMatePing = Ping(),
        };
        // The action is a method of the controller, so this has to wait until the controller has
        // been built.
        pingButton.CenteredAt(Anchor.TopRight, -76, -612).Does(team.OnPingButton);
        Layer(team.myPing, team.teamMatePing, tag, team.teamMateIndicator, card, team.findTeamMate, pingButton, team)
            .Fading(0).Named("Team");
        return team;
    }

    static PingController Ping()
    {
        var icon = Icon(sprite: null, 84).At(Anchor.Bottom, 0, Outline);
        var glow = Glow(Palette.White, 150).At(Anchor.Bottom, 0, -Gap);
        var distance = Body().Outlined().At(Anchor.Top, 0, -SmallGap);
        var foot = Pill(Palette.White, border: 3).Sized(40, 16);
        // The distance is listed twice, as a label and, beside the foot, as a graphic. The same
        // helper goes both into the box and to the PingController, so both work on one set of
        // parts.
        var helper = new UIItemHelper { images = [icon], labels = [distance], graphics = [foot, distance] };
        return Box(glow, foot, icon, distance, helper).Untouchable().Add(new PingController
        {
            uiHelper = helper,
            weaponEffectRoot = glow.Node,
            generalPingColor = Palette.Lagoon,
            enemyPingColor = Palette.Coral,
            pickupPingColor = Palette.Sun,
        });
    }
}
