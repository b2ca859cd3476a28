/*
 * Carries the followed player's state from the predicted frame into the HUD on each late update.
 * OnLateUpdate fetches the components and passes them down to the Update methods. UpdateIntro goes
 * first, because its first run sets up the panels and lifts the loading screen. UpdateSpectating
 * has to precede UpdateLevelUp and the choice of health bars, since both depend on initSpectate.
 */
using Ringfall.Client.Hud.Vitals;
using Ringfall.Engine.Canvas.Drawing;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud;

public sealed partial class PlayerUIController
{
    const float DashRecoveryTime = 2.5f;

    /// <summary>What the HUD's counts, timers, ammunition and ping are written with.</summary>
    const string CounterLetters = "0123456789/:%+-xms";

    protected override void OnLateUpdate()
    {
        // Until a followed player exists in the predicted frame nothing is refreshed, and the
        // loading screen stays up.
        if (Followed is not { } followed || Predicted is not { } f || !f.TryGet(followed.entityRef, out PlayerComponent player))
            return;

        var entity = followed.entityRef;
        ref readonly var health = ref f.Get<HealthController>(entity);
        ref readonly var weapon = ref f.Get<WeaponController>(entity);
        ref readonly var xp = ref f.Get<XPComponent>(entity);

        UpdateIntro(f, entity, player);
        UpdateSpectating(followed, player, health);
        UpdateLevelUp(xp.PowerUpsAvailable);

        // Without a weapon asset the lock counts as enabled.
        targetMarker.Show(f, weapon.Target, f.FindAsset(weapon.Weapon)?.TargetLockEnabled ?? true);
        activities.Show(f, f.Get<PickupCollectComponent>(entity), health);
        UpdateSkill(f, f.Get<SkillUseComponent>(entity));
        UpdateHealth(initSpectate ? spectateHealthUI : healthUI, entity, health);
        UpdateWeapon(f, weapon, xp);
        UpdateDash(player);
    }

    void UpdateIntro(Frame f, EntityHandle entity, in PlayerComponent player)
    {
        // The flag limits this block to the first update that has a player. Missing player data is
        // tolerated: the skin is then null and its colour 0.
        if (!initialInit)
        {
            initialInit = true;
            RefreshCounters();
            var data = DataOf(entity);
            respawnUI.Init(player.RespawnCount, data?.SkinID, data?.SkinColor ?? 0);

            // The loading screen still covers the match, for this frame: the icons and letters of every panel are made now, with the
            // intro's texts set, not in the frame each first shows. The pickups' icons are read meanwhile, and the digits that the
            // counters show are made too.
            Begin(f.GameMode);
            CanvasBatcher.Prepare(this.Widget);
            Label.PrepareLetters(CounterLetters);
            UIIconManager.Instance.ReadAhead(SkinManager.Instance.HeadIconOf(data?.SkinID, data?.SkinColor ?? 0));

            // So is the garbage of loading collected, so that the match starts with the whole nursery to fill and none of it
            // promoted: a collection in a fight stops every frame's thread at once.
            GC.Collect();
            loadingRoot.Active = false;
        }

        // Hands over from the intro to the game. A tutorial skips this, as Begin leaves startUI
        // inactive and shows gameUI at once.
        if (startUI.Node.Active && startUI.IsAnimationComplete)
        {
            startUI.Node.Active = false;
            gameUI.Active = true;
            RefreshAliveCount();
        }
    }

    void Begin(GameMode mode)
    {
        gameUI.Active = tutorialUI.Node.Active = mode == GameMode.TUTORIAL;
        startUI.Node.Active = mode != GameMode.TUTORIAL;
        if (mode == GameMode.TUTORIAL)
        {
            tutorialUI.Init();
            startUI.gameMusic.PlayGameMusic();
        }
        else
        {
            startUI.Init(mode);
            startUI.PlayIntroAnimation();
        }
    }

    void UpdateSpectating(PlayerHelper followed, in PlayerComponent player, in HealthController health)
    {
        // A change of target clears the flag, so going from one player to another sets the panel
        // up again below. If the new player's data is not there yet, the flag stays false and the
        // next update tries again.
        initSpectate &= followed == _targetPlayer;
        _targetPlayer = followed;
        // A local player run as a bot counts as spectated too, so the controls are hidden for it.
        if (!initSpectate && (!followed.IsLocal || player.IsBot) && DataOf(followed.entityRef) is { } data)
            InitSpectate(data, health);
    }

    void InitSpectate(RuntimePlayer data, in HealthController health)
    {
        initSpectate = true;
        controlRoot.Active = crosshairRoot.Active = levelUpPopup.Node.Active = false;
        levelUpReminder.Hide();
        spectateName.Text = data.PlayerName;
        // The icon needs a saved party with a non-empty master id that equals the watched player's
        // id; a null party fails the pattern.
        spectateHostIcon.Active =
            PersistentPartyManager.Current is { HasSavedParty: true, MasterPlayerId: { Length: > 0 } host } && host == data.UserID;
        spectateHealthUI.Init(data.SkinID, data.SkinColor, health.Health.ToFloat(), health.MaxHealth.ToFloat());
    }

    void UpdateSkill(Frame f, in SkillUseComponent skills)
    {
        // Without a charge, or with a skill that has no asset, the button is emptied and the
        // cooldown keeps its last progress.
        if (skills.ChargeCount >= 1 && f.FindAsset(skills.CurrentSkill) is { } skill)
        {
            grenadeUI.UpdateGrenades(skill.SkillID, skills.ChargeCount);
            grenadeCooldown.SetProgress((skills.Timer / skills.CooldownDuration).ToFloat(), "");
        }
        else
        {
            grenadeUI.UpdateGrenades(UpgradeID.NONE, 0);
        }
    }

    void UpdateHealth(HealthUIHelper bars, EntityHandle entity, in HealthController health)
    {
        // "is var data" matches null as well, so it merely names the result: bars without player
        // data are still initialized, with no skin. DataOf is not called once they are.
        if (!bars.IsInitialized && DataOf(entity) is var data)
            bars.Init(data?.SkinID, data?.SkinColor ?? 0, health.Health.ToFloat(), health.MaxHealth.ToFloat());
        // The bars are touched when a value differs from the one they hold, with the maximum
        // handled before the current health.
        if (bars.MaxHealth != health.MaxHealth.ToFloat())
            bars.UpdateMaxHealth(health.MaxHealth, health.Health);
        if (bars.Health != health.Health.ToFloat())
            bars.UpdateHealth(health.Health);

        playerUIHelper.FollowHealth(health.Health > 0);
    }

    void UpdateWeapon(Frame f, in WeaponController held, in XPComponent xp)
    {
        var weapon = f.FindAsset(held.Weapon);
        var tier = weapon?.tierSettings[held.WeaponTier];
        var (bigMagCount, bigMag) = BigMagazine(f, xp, weapon);
        shootButtonUI.SetWeapon(weapon, held.WeaponTier);
        // The tier is compared as well, because the same weapon can change tier. The values held
        // by healthUI decide for weaponUI too, so the two must be set together.
        if (healthUI.Weapon != weapon || healthUI.WeaponSettings != tier)
        {
            healthUI.SetWeapon(weapon, held.WeaponTier, bigMagCount, bigMag);
            weaponUI.SetWeapon(weapon, held.WeaponTier);
        }

        if (tier is not null)
        {
            // A clip of 12 with 6 additional rounds shows as 18. The reload is passed as a share:
            // a timer of 0.5 against a reload time of 2 gives 0.25.
            var magazine = tier.ClipSize + held.AdditionalClipSize;
            healthUI.UpdateAmmo(held.CurrentMagazine, magazine, (held.ReloadTimer / tier.ReloadTime).ToFloat());
            weaponUI.UpdateAmmo(held.CurrentMagazine, magazine);
            if (InputManager.Instance?.GetShootInput() == true)
                healthUI.OnShootInput();
        }

        // Stays outside the weapon check, since the upgrade count can change while the weapon does
        // not.
        healthUI.UpdateBigMag(bigMagCount, bigMag);
    }

    static (int Count, BigMagSettings? Settings) BigMagazine(Frame f, in XPComponent xp, WeaponDef? weapon)
    {
        // Takes the first held upgrade whose specific definition is a big magazine. Its count is
        // returned even with no weapon in hand, then with null settings; without such an upgrade
        // the result is 0 and null.
        foreach (var upgrade in f.Resolve(xp.Upgrades))
        {
            if (f.FindAsset(upgrade.Key) is { } skill && f.FindAsset<BigMagSkillDef>(skill.SkillSpecificDef) is { } magazines)
                return (upgrade.Value, weapon is null ? null : magazines.GetSettings(weapon.weaponID));
        }

        return (0, null);
    }

    void UpdateDash(in PlayerComponent player)
    {
        // The bar shows while no dash is left. A timer of 1.25 against 2.5 fills half of it.
        dashStamina.Node.Active = player.DashCount <= 0;
        if (player.DashCount <= 0)
            dashStamina.SetProgress(player.DashTimer.ToFloat() / DashRecoveryTime, $"{player.DashCount}");
    }
}
