/*
 * Builds the screen of an eliminated player and the banner that names the winner. The buttons,
 * name, crown and health bars are created by initialisers, so the constructor can arrange them at
 * once. It builds Root first, because the winner's banner keeps a reference to Root's node. Both
 * layers are separate widgets for the caller to place, and Bind must be called to give the buttons
 * their actions.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Hud.Vitals;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Hud;

/// <summary>What an eliminated player sees: whom it is watching, arrows to the others, the winner at the end, and the way out.</summary>
sealed class WatchingTemplate
{
    readonly KitButton previous = IconButton(Palette.Lagoon, "back").OnKey(Key.Left).Named("Watch previous");
    readonly KitButton next = IconButton(Palette.Lagoon, "next").OnKey(Key.Right).Named("Watch next");
    readonly KitButton leave = PrimaryButton("HUD_CONTINUE").OnKey(Key.Enter);

    public WatchingTemplate()
    {
        // The name and the crown are children of the health bars, so they move with them.
        Health.Sized(484, 112).With(
            Row(Name, HostIcon).Gap(TinyGap).At(Anchor.TopLeft, BottomBar.BarsLeft, -8),
            Section("HUD_SPECTATING").Outlined().At(Anchor.Top, 0, Margin + TinyGap));
        // Starts inactive. The arrows component gets the nodes of the same two buttons that Bind
        // connects.
        Root = Layer(
            Row(previous, Spacer(Margin), Health, next).Gap(Gap).At(Anchor.Bottom, 0, Margin),
            leave.At(Anchor.BottomRight, -Margin, Margin + SmallGap),
            new WatchingArrows { previous = previous.Node, next = next.Node }).Fading().Named("Spectating").Inactive();

        var winnerNames = Heading().Tinted(Palette.Sun);
        var heading = Subheading(WinnerBanner.WinnerTerm);
        var banner = Column(heading, winnerNames).Gap(TinyGap).Padded(260, Gap).Over(Stripe(Palette.Dusk.WithAlpha(0.88f)))
            .CenteredAt(Anchor.Top, 0, -200).Untouchable().Named("Winner");
        // The banner is on a layer of its own, not under Root, so Root being inactive does not
        // hide it. Add returns the component, and Widget leads back to the layer.
        Winner = Layer(banner).Untouchable()
            .Add(new WinnerBanner { banner = banner, heading = heading, winnerNames = winnerNames, watching = Root.Node }).Widget;
    }

    public Widget Root { get; }

    /// <summary>Whom the match went to, over the watching layer at the end.</summary>
    public Widget Winner { get; }

    public Label Name { get; } = Title();

    public Node HostIcon { get; } = Icon("crown", SmallIcon).Inactive().Node;

    public HealthUIHelper Health { get; } = BottomBar.Bars(healthY: -20);

    public void Bind(PlayerUIController hud)
    {
        previous.Does(hud.PreviousSpectateTarget);
        next.Does(hud.NextSpectateTarget);
        leave.Does(hud.OnContinueButton);
    }
}
