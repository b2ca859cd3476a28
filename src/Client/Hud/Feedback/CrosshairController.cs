/*
 * Turns damage and death events into screen feedback. OnStart hides the kill icon and banner, then
 * listens. OnDamage pulses the crosshair when the shooter is the local player, while OnDie goes by
 * whoever is responsible for the killer. A kill passes through OnPlayerKilled, which picks the
 * caption and queues ShowBanner. The animations share the one actionHandler, so clearing it
 * affects them together.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>Answers the local player's hits with a pulse of the crosshair, and its kills with a banner.</summary>
public sealed class CrosshairController : HudComponent
{
    public required Node hitIndicator;
    public required Node hitIndicator2;
    public required Node killIcon;
    public required FadeGroup eliminatedRoot;
    public required Label eliminatedName;
    public required Node eliminatedText;
    public required Node knockedOutText;

    public void HitIndicatorAnimation()
    {
        actionHandler.ScaleTo(hitIndicator, 1.1f, 1, 0.15f, SINE_OUT);
        actionHandler.ScaleTo(hitIndicator2, 1.2f, 1, 0.15f, SINE_OUT);
    }

    public void OnPlayerKilled(EntityHandle victim, bool isEliminated)
    {
        // Read before the delay, so that the banner does not depend on the victim still existing
        // 0.25 seconds later.
        var name = NameOf(victim);
        // Drops an earlier banner's queue, whose closing Disable would otherwise hide the new
        // banner midway.
        actionHandler.ClearActions();
        eliminatedText.Active = isEliminated;
        knockedOutText.Active = !isEliminated;
        actionHandler.Delay(0.25f).Call(() => ShowBanner(name));
    }

    /// <summary>The same feedback for a replay, which has no names to show.</summary>
    public void ReplayEliminated()
    {
        eliminatedName.Text = "RUCKER#123";
        BounceIn(killIcon, stay: 0.4f);
        BounceIn(eliminatedRoot.Node, stay: 0.5f);
    }

    protected override void OnStart()
    {
        killIcon.Active = eliminatedRoot.Node.Active = false;
        Listen<EventPlayerDamage>(OnDamage);
        Listen<EventPlayerDie>(OnDie);
    }

    void OnDamage(EventPlayerDamage e)
    {
        if (IsLocal(e.Shooter))
            HitIndicatorAnimation();
    }

    void OnDie(EventPlayerDie e)
    {
        var f = e.Game.Predicted;
        if (!IsLocal(Responsible(f, e.Killer)))
            return;

        Local?.playerSounds.KillSound();
        // A victim missing from the predicted frame counts as eliminated, as does one with no
        // respawns left; with RespawnCount 1 it is knocked out.
        OnPlayerKilled(e.Player, isEliminated: !f.TryGet(e.Player, out PlayerComponent victim) || victim.RespawnCount <= 0);
    }

    void ShowBanner(string name)
    {
        eliminatedName.Text = name;
        eliminatedRoot.Scaled(0.25f).Node.Active = true;
        // Grows for 0.65 seconds and holds for 0.6, so the fade runs from 1.25 to 1.55,
        // overlapping the shrink that starts at 1.2.
        actionHandler.ScaleTo(eliminatedRoot, 1, 0.65f, SPRING_OUT).Delay(0.6f)
            .FadeTo(eliminatedRoot, 1, 0, 0.3f, LINEAR).Disable(eliminatedRoot);
        actionHandler.Delay(1.2f).ScaleTo(eliminatedRoot, 1, 0.75f, 0.3f, LINEAR);
        actionHandler.FadeTo(eliminatedRoot, 0, 1, 0.15f, LINEAR);
    }

    void BounceIn(Node shown, float stay)
    {
        shown.Scaled(0).Active = true;
        actionHandler.ScaleTo(shown, 1, 0.7f, BOUNCE_OUT).Delay(stay).FadeTo(shown, 1, 0, 0.4f, LINEAR).Disable(shown);
    }
}
