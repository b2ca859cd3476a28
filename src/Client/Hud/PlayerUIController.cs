/*
 * Owns the HUD's panels and switches between them as the match moves on. OnStart subscribes to
 * events and puts up the loading screen, the late update opens the intro and then the game,
 * ShowPlacement closes play, and OnContinueButton shuts the simulation down and loads the menu.
 * Three flags steer this: initialInit marks the setup as done, _isGameOver blocks level-up offers
 * and respawn alerts, and initSpectate tells whether the spectate panel is filled for
 * _targetPlayer.
 */
using Ringfall.Client.Hud.Counters;
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Flow;
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Maps;
using Ringfall.Client.Hud.Perks;
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Hud.Vitals;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Menus.Placement;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud;

/// <summary>The root of the HUD. It leads from loading through the intro and the match to its end, and back to the menu.</summary>
public sealed partial class PlayerUIController : HudComponent
{
    const float QuickFade = 0.15f;
    const float EliminationFade = 0.5f;
    const float PlacementDelay = 2.3f;

    public required Node loadingRoot;
    public required StartUIController startUI;
    public required Node gameUI;
    public required TutorialUIHelper tutorialUI;
    public required FadeGroup localPlayerUI;
    public required LocalPlayerUIHelper playerUIHelper;
    public required Node controlRoot;
    public required Node crosshairRoot;
    public required TargetMarker targetMarker;
    public required GameStatsController gameStats;
    public required HealthUIHelper healthUI;
    public required WeaponUIHelper weaponUI;
    public required PerksUI perksUI;
    public required LootUI lootUI;
    public required ShootButtonUIHelper shootButtonUI;
    public required GrenadeUIHelper grenadeUI;
    public required UIProgressHelper grenadeCooldown;
    public required UIProgressHelper dashStamina;
    public required ActivityIndicators activities;
    public required LevelUpPopupController levelUpPopup;
    public required DirectionalDamageIndicatorController directionalDamageIndicator;
    public required RespawnUI respawnUI;
    public required RespawnDisableAlert respawnAlert;
    public required Node respawnDisabledRoot;
    public required UIMinimap minimap;

    /// <summary>The minimap with its frame and its button.</summary>
    public required Node minimapRoot;
    public required Image fullMap;
    public required Node mapRoot;
    public required Node networkStatus;
    public required Node spectateRoot;
    public required Node spectateHostIcon;
    public required Label spectateName;
    public required HealthUIHelper spectateHealthUI;
    public required PlacementUIController placement;

    /// <summary>Destroys itself outside duo matches.</summary>
    public Node? teamUI;

    /// <summary>
    /// Separate from actionHandler, so that clearing the respawn tweens leaves the placement and
    /// map fades running.
    /// </summary>
    readonly ActionHandler respawnActionHandler = new();
    PlayerHelper? _targetPlayer;
    bool _isGameOver;
    bool initialInit;
    /// <summary>
    /// Also selects which health bars are updated. Setting it to false makes the next late update
    /// fill the spectate panel again.
    /// </summary>
    bool initSpectate;

    public void ToggleMap()
    {
        if (mapRoot.ActiveInScene)
            CloseMap();
        else
            OpenMap();
    }

    public void OpenMap()
    {
        fullMap.Material = minimap.Material;
        mapRoot.Active = true;
        // Switches the node and leaves its alpha alone, because the respawn tweens animate that
        // and may be running meanwhile.
        localPlayerUI.Node.Active = false;
    }

    public void CloseMap()
    {
        mapRoot.Active = false;
        localPlayerUI.Node.Active = true;
    }

    public void NextSpectateTarget()
    {
        PlayerManager.Instance.NextSpectateTarget();
        initSpectate = false;
    }

    public void PreviousSpectateTarget()
    {
        PlayerManager.Instance.PreviousSpectateTarget();
        initSpectate = false;
    }

    /// <summary>Puts the end-of-match panel away, to watch the rest of the match.</summary>
    public void OnCloseEliminatedScreen()
    {
        actionHandler.FadeTo(placement, 1, 0, QuickFade, LINEAR);
        actionHandler.Delay(QuickFade).Disable(placement);
        // ShowPlacement faded gameStats out and disabled it, so it needs both activating and
        // fading in. The player's own UI and the minimap stay hidden.
        foreach (var shown in (ReadOnlySpan<Node>)[spectateRoot, networkStatus, gameStats.Node])
        {
            shown.Active = true;
            actionHandler.Delay(QuickFade).FadeTo(shown, 0, 1, QuickFade, LINEAR);
        }
    }

    public void OnContinueButton()
    {
        Log.Error("on continue button!");
        // Read before the shutdown, which ends the simulation that the predicted frame comes from.
        var mode = Predicted?.GameMode;
        SimulationRunner.ShutDownAll();
        // The runners are shut down even when no scene follows: without a mode, or in the menu
        // already, there is nothing to load.
        if (mode is null || Scene.Name == SceneNames.Menu)
            return;

        if (mode == GameMode.TUTORIAL)
            MatchmakingManager.MarkFirstMatchComplete();

        // Set ahead of the load, so that the state is in place when the menu scene starts.
        MenuStateManager.defaultMenuState = MenuStates.MatchRewards;
        Scene.Load(SceneNames.Menu);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Add(respawnActionHandler);
    }

    protected override void OnStart()
    {
        ListenToMatch();
        ListenToLevelUp();
        QuestHelper.OnQuestCompleted += OnQuestCompleted;
        tutorialUI.Node.Active = placement.Node.Active = respawnUI.Node.Active = false;
        loadingRoot.Active = true;
        respawnAlert.ResetTimer();
        // The controls begin in the gliding state, and EventPlayerLand later switches them to the
        // landed one.
        playerUIHelper.ShowGliding();
    }

    /// <summary>
    /// The event is static and outlives this HUD. Without this, another HUD would add a second
    /// handler and a completed quest would be logged twice.
    /// </summary>
    protected override void OnDestroy() => QuestHelper.OnQuestCompleted -= OnQuestCompleted;

    static void OnQuestCompleted(string questId)
    {
        var quests = QuestHelper.Instance;
        var progress = quests.GetQuestProgress(questId);
        Log.Error($"Quest completed! {progress}/{progress}: {quests.GetQuestDescription(questId)}");
    }

    void ShowPlacement(int place)
    {
        // Place 1 wins, which is what OnPlaced passes for a victory; 2 and above are eliminations.
        var isWinner = place < 2;
        _isGameOver = true;
        networkStatus.Active = levelUpPopup.Node.Active = mapRoot.Active = tutorialUI.Node.Active = false;
        levelUpReminder.Hide();
        foreach (var hidden in (ReadOnlySpan<Node?>)[localPlayerUI.Node, gameStats.Node, minimapRoot, teamUI])
        {
            // teamUI can be null or already destroyed, hence the check. A winner's HUD goes in
            // 0.15 seconds, a loser's in 0.5.
            if (hidden.Exists)
                actionHandler.FadeTo(hidden, 0, isWinner ? QuickFade : EliminationFade, LINEAR).Disable(hidden);
        }

        if (isWinner)
        {
            placement.Node.Active = true;
            placement.ShowWinner();
            RefreshCounters();
        }
        else
        {
            spectateRoot.Active = false;
            // The winner's panel opens at once, this one after 2.3 seconds. Enable precedes the
            // call, so the panel is active when ShowPlacement runs on it.
            actionHandler.Delay(PlacementDelay).Enable(placement).Call(() => placement.ShowPlacement(place));
        }
    }
}
