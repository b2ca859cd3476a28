/*
 * Turns match events into changes of the HUD. OnStart calls ListenToMatch to subscribe the
 * handlers, which then filter by entity: IsLocal for the local player's own affairs,
 * IsFollowedLocal for what also needs the view to be on that player. A self-revive and the end of
 * respawning both finish in ShowRespawnPanel. Their tweens run on respawnActionHandler, so that
 * OnPowerUp can cut them short without stopping those on actionHandler.
 */
using Ringfall.Client.Hud.Flow;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud;

public sealed partial class PlayerUIController
{
    const float RespawnPanelTime = 0.35f;
    const float RespawnFlipDelay = 0.85f;
    const float RespawnLinger = 0.5f;
    const float RespawnDisabledShown = 2.85f;

    static bool IsFollowedLocal(EntityHandle entity) => Followed is { IsLocal: true } player && player.entityRef == entity;

    void ListenToMatch()
    {
        Listen<EventPowerUp>(OnPowerUp);
        Listen<EventPowerUpRemoved>(OnPowerUpRemoved);
        Listen<EventItemPicked>(OnItemPicked);
        Listen<EventPlayerDamage>(OnDamage);
        Listen<EventPlayerSpawn>(_ => RefreshAliveCount());
        Listen<EventPlayerDie>(OnDie);
        Listen<EventPlayerRespawn>(e => OnArrival(e.Player, playerUIHelper.ShowGliding));
        Listen<EventPlayerLand>(e => OnArrival(e.Player, playerUIHelper.ShowLanded));
        Listen<EventPlayerFullyEliminated>(e => OnPlaced(e.Player, e.Placement));
        Listen<EventPlayerVictory>(e => OnPlaced(e.Player, place: 1));
        Listen<EventReviveComplete>(OnReviveComplete);
        Listen<EventRespawnDisabledAlert>(OnRespawnDisabledAlert);
    }

    void OnPowerUp(EventPowerUp e)
    {
        if (!IsLocal(e.Player))
            return;

        // A scale other than zero means that the respawn panel is open or moving. Clearing the
        // queue also drops the pending fade-in of the local player's UI, so its alpha has to be
        // restored by hand.
        if (respawnUI.Node.LocalScale != Vector3.Zero)
        {
            respawnActionHandler.ClearActions();
            localPlayerUI.Alpha = 1;
            respawnActionHandler.ScaleTo(respawnUI, 0, QuickFade, QUINTIC_OUT);
        }

        perksUI.AddPerk(e.Upgrade);
    }

    void OnPowerUpRemoved(EventPowerUpRemoved e)
    {
        if (IsLocal(e.Player))
            perksUI.RemovePerk(e.Upgrade, e.Count);
    }

    void OnItemPicked(EventItemPicked e)
    {
        if (IsLocal(e.Player) && e.Type == ItemType.COIN)
            lootUI.OnCoinPicked();
    }

    void OnDamage(EventPlayerDamage e)
    {
        if (IsLocal(e.Player) && !e.Shooter.IsNone && !IsLocal(e.Shooter) && e.Weapon != WeaponID.POISON)
            directionalDamageIndicator.OnDamage(e.Shooter);
    }

    void OnDie(EventPlayerDie e)
    {
        if (IsFollowedLocal(e.Player))
            playerUIHelper.ShowDead();
        // Runs for any victim, as a death changes the living count and may be the followed
        // player's kill.
        RefreshCounters();
    }

    void OnArrival(EntityHandle player, Action showControls)
    {
        if (IsFollowedLocal(player))
            showControls();
        RefreshAliveCount();
    }

    void OnPlaced(EntityHandle player, int place)
    {
        if (IsFollowedLocal(player))
            ShowPlacement(place);
    }

    void OnReviveComplete(EventReviveComplete e)
    {
        // The local player must be both target and reviver, so a revive by a teammate opens no
        // panel.
        if (!IsLocal(e.Target) || e.Target != e.Reviver)
            return;

        if (e.Game.Predicted.TryGet(e.Target, out PlayerComponent player))
            respawnUI.UpdateRespawnCount(player.RespawnCount);

        OnSelfRevive();
    }

    void OnSelfRevive()
    {
        // 0.85 + 0.5 makes 1.35 seconds, plus the length of the flip. The player's UI fades back
        // in as the panel starts to shrink.
        var shownFor = RespawnFlipDelay + RespawnUI.AnimationTime + RespawnLinger;
        respawnActionHandler.FadeTo(localPlayerUI, 1, 0, RespawnPanelTime, QUINTIC_OUT);
        respawnActionHandler.Delay(RespawnFlipDelay).Call(respawnUI.PlayRespawnAnimation);
        respawnActionHandler.Delay(shownFor).FadeTo(localPlayerUI, 0, 1, RespawnPanelTime, QUINTIC_OUT);
        ShowRespawnPanel(shownFor, MenuSounds.Revive);
    }

    void OnRespawnDisabledAlert(EventRespawnDisabledAlert e)
    {
        if (_isGameOver)
            return;

        // With time left, the countdown starts unless one is running, so alerts at 10 and then 9
        // seconds start it and sound once. Zero or less opens the panel instead.
        if (e.TimeLeft <= 0)
        {
            OnRespawnDisabled();
        }
        else if (!respawnAlert.IsTimerActive)
        {
            respawnAlert.ShowAlertCountdown(e.TimeLeft.ToFloat());
            Play(MenuSounds.RespawnDisabled);
        }
    }

    void OnRespawnDisabled()
    {
        respawnUI.ShowDisabledView();
        respawnUI.Node.Position = respawnDisabledRoot.Position;
        ShowRespawnPanel(RespawnDisabledShown, MenuSounds.RespawnDisabled);
    }

    void ShowRespawnPanel(float seconds, string sound)
    {
        // Starts at scale zero, so that the panel does not appear at full size before its tween.
        // It closes by shrinking to zero and stays active, which is why OnPowerUp tests the scale.
        respawnUI.Scaled(0).Node.Active = true;
        localPlayerUI.Alpha = 1;
        respawnActionHandler.ScaleTo(respawnUI, 0, 1, RespawnPanelTime, QUINTIC_OUT);
        respawnActionHandler.Delay(seconds).ScaleTo(respawnUI, 1, 0, RespawnPanelTime, QUINTIC_OUT);
        Play(sound);
    }

    void RefreshCounters()
    {
        RefreshAliveCount();
        // Counts the kills of whoever is followed, so the number changes with the spectated
        // player.
        if (Followed is { } followed && Predicted is { } f && f.TryGet(followed.entityRef, out PlayerComponent player))
            gameStats.UpdateKillCount(player.KillCount);
    }

    void RefreshAliveCount()
    {
        if (Predicted is { } f)
            gameStats.UpdatePlayerCount(Standings.CountLiving(f));
    }
}
