using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Hud.Flow;

/// <summary>Tells a player who is watching the rest of the match whom it went to. The winners themselves have their own panel.</summary>
public sealed class WinnerBanner : HudComponent
{
    public const string WinnerTerm = "HUD_WINNER";
    public const string WinnersTerm = "HUD_WINNERS";

    const float PopTime = 0.35f;

    public required Widget banner;
    public required Label heading;
    public required Label winnerNames;

    /// <summary>The layer of the watching player. The banner shows only over it.</summary>
    public required Node watching;

    readonly List<string> winners = [];

    protected override void OnWake()
    {
        banner.Node.Active = false;
        Listen<EventPlayerVictory>(OnVictory);
    }

    protected override void OnUpdate()
    {
        var isShown = winners.Count > 0 && watching.ActiveInScene;
        if (isShown == banner.Node.Active)
            return;

        banner.Node.Active = isShown;
        if (isShown)
            actionHandler.ScaleTo(banner, 0, 1, PopTime, SPRING_OUT);
    }

    void OnVictory(EventPlayerVictory e)
    {
        var manager = PlayerManager.Instance;
        if (manager.GetPlayer(e.Player) is not { } winner || manager.localPlayer is { } local && local.TeamID == winner.TeamID)
            return;

        winners.Add(HudContext.NameOf(e.Player));
        heading.Localized(winners.Count > 1 ? WinnersTerm : WinnerTerm);
        winnerNames.Text = string.Join(" & ", winners);
    }
}
