/*
 * Shows one player's health on three stacked bars, and holds the late update that also starts the
 * ammunition blink. Late updates do nothing until Init has run; after it UpdateHealth shows a loss
 * or a gain, and UpdateMaxHealth plays a timed boost. Gains, boosts and health blinks share
 * actionHandler, which StopAnimations clears before a new value is shown, while the swell has its
 * own handler and plays on. The trailing loss drains in late updates, except while
 * _maxHealthBoostStart marks a running boost.
 */
namespace Ringfall.Client.Hud.Vitals;

/// <summary>One player's bars: health, with the last loss trailing behind it, and ammunition.</summary>
public sealed partial class HealthUIHelper : HudComponent
{
    const float ImpactShown = 0.1f;
    const float BoostAnnounced = 1.2f;
    const float BoostSweepStart = 1.8f;
    /// <summary>
    /// The label's 0.15 second fade starts here and ends at 2.8, just as the one second sweep from
    /// 1.8 does.
    /// </summary>
    const float BoostEnd = 2.65f;

    public required Image charIcon;
    public required Image healthIcon;
    public required Label healthLabel;
    public required Label healthBoostLabel;
    public required UIParticles healEffect;

    /// <summary>The three layers, from back to front: the trailing loss, the last hit, and the health itself.</summary>
    public required Image healthBarRed;
    public required Image healthBarImpact;
    public required Image healthBar;

    /// <summary>Swells at a hit or a boost.</summary>
    public required Node shakeRoot;
    public required Color healthColor;
    public required Color lowHealthColor;
    public float lowHealthPercent = 30;
    public float lowHealthBlinkTimer = 0.9f;

    readonly ActionHandler shakeActionHandler = new();

    /// <summary>The health from which the running boost of the maximum started, if one runs.</summary>
    float? _maxHealthBoostStart;
    float _maxHealthBoostDiff;
    float hpImpactTimer;
    float _healthBlinkTime;

    public bool IsInitialized { get; private set; }

    public float Health { get; private set; }

    public float MaxHealth { get; private set; }

    float Share => Health / MaxHealth;

    public void Init(string? skinId, int skinColor, float health, float maxHealth)
    {
        IsInitialized = true;
        ShowAmmoBar(false);
        magUpgradeProgressbar.Node.Active = false;
        charIcon.ShowHeadOf(skinId, skinColor);
        (Health, MaxHealth) = (health, maxHealth);
        ShowAtOnce();
    }

    public void UpdateHealth(Fixed health)
    {
        // Taken before Health changes, to tell a loss from a gain.
        var before = Share;
        Health = health.ToFloat();
        StopAnimations();
        ShowNumber(Health);
        if (Share < before)
            ShowLoss(before);
        else if (Share > before)
            ShowGain(before);
    }

    public void UpdateMaxHealth(Fixed maxHealth, Fixed health)
    {
        var increase = maxHealth.ToFloat() - MaxHealth;
        // A boost that arrives during another keeps the first start and adds up the increases:
        // 80/100 to 100/120 to 120/140 runs from 80 and announces +40.
        var start = _maxHealthBoostStart ?? Health;
        _maxHealthBoostDiff = increase + (_maxHealthBoostStart is null ? 0 : _maxHealthBoostDiff);
        (Health, MaxHealth) = (health.ToFloat(), maxHealth.ToFloat());
        if (increase < 0)
            ShowAtOnce();
        else
            ShowBoost(start);
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.With(shakeActionHandler, ammoActionHandler, ammoShakeActionHandler);
    }

    protected override void OnLateUpdate()
    {
        if (!IsInitialized)
            return;

        // A hit timer still running would otherwise raise the impact layer to the new share before
        // AnnounceBoost does.
        if (_maxHealthBoostStart is null)
            DrainLoss();
        // Goes by the fill on show rather than Share, so a bar that is still rising can blink.
        if (healthBar.FillAmount <= lowHealthPercent / 100 && Clock.Time - _healthBlinkTime >= lowHealthBlinkTimer)
            BlinkHealth();
        if (IsAmmoLow && Clock.Time - _ammoBlinkTime >= lowAmmoBlinkTimer)
            BlinkAmmo();
    }

    /// <summary>
    /// Rounds up, so 0.2 health reads 1 and not 0.
    /// </summary>
    void ShowNumber(float health) => healthLabel.Text = $"{Scalar.CeilToInt(health)}";

    void ShowAtOnce()
    {
        StopAnimations();
        ShowNumber(Health);
        healthBar.FillAmount = Share;
        healthBarRed.FillAmount = healthBarImpact.FillAmount = 0;
    }

    void StopAnimations()
    {
        actionHandler.ClearActions();
        _maxHealthBoostStart = null;
        // Lets a blink that was cut off here start again at the next late update if the bar is
        // still low.
        _healthBlinkTime = 0;
        healthBoostLabel.Node.Active = false;
        healthBar.Color = healthColor;
        healthIcon.Color = healthLabel.Scaled(1).Color = Color.White;
    }

    void ShowLoss(float before)
    {
        healthBar.FillAmount = Share;
        healthBarImpact.FillAmount = before;
        // Keeps a longer trail from an earlier hit that hasn't drained yet.
        healthBarRed.FillAmount = MathF.Max(healthBarRed.FillAmount, before);
        hpImpactTimer = ImpactShown;
        Shake();
    }

    void ShowGain(float before)
    {
        // Pulls the trail in to the bar, so that no loss drains while health rises.
        healthBarRed.FillAmount = healthBarImpact.FillAmount = healthBar.FillAmount;
        hpImpactTimer = 0;
        healEffect.CenteredAt(new Vector2(healthBar.FillAmount, 0.5f)).Play();
        actionHandler.Animate(0.15f, QUINTIC_OUT, t => healthBar.FillAmount = float.Lerp(before, Share, t));
    }

    /// <summary>Waits for the upgrade's card to arrive, announces the gain, and then pours it into the bar.</summary>
    void ShowBoost(float startHealth)
    {
        StopAnimations();
        _maxHealthBoostStart = startHealth;
        // Measured against the new maximum: 80 health under a maximum raised to 120 starts at
        // 0.67.
        var from = healthBar.FillAmount = healthBarImpact.FillAmount = healthBarRed.FillAmount = startHealth / MaxHealth;
        actionHandler.Delay(BoostAnnounced).Call(AnnounceBoost)
            .ScaleTo(healthBoostLabel, 1, 1.25f, 0.25f, SPRING_OUT)
            .ScaleTo(healthBoostLabel, 1.25f, 1, 0.25f, LINEAR);
        actionHandler.Delay(BoostSweepStart).Animate(1, LINEAR, t =>
        {
            var health = float.Lerp(startHealth, Health, t);
            healthBar.FillAmount = float.Lerp(from, Share, t);
            ShowNumber(health);
            // Counts down the health still to pour in: from 80 to 100, halfway reads +10 and the
            // end +0.
            healthBoostLabel.Text = $"+{Scalar.CeilToInt(Health - health)}";
        });
        actionHandler.Delay(BoostEnd).Call(() => _maxHealthBoostStart = null)
            .FadeTo(healthBoostLabel, 1, 0, 0.15f, LINEAR).Disable(healthBoostLabel);
    }

    void AnnounceBoost()
    {
        // Shows the coming share behind the health bar, which then sweeps up to it.
        healthBarImpact.FillAmount = Share;
        healthBoostLabel.Node.Active = true;
        healthBoostLabel.Text = $"+{Scalar.RoundToInt(_maxHealthBoostDiff)}";
        Shake();
    }

    void Shake()
    {
        // A second hit during a swell doesn't restart it, which would snap the scale back to 1.
        if (shakeActionHandler.GetCount() == 0)
            shakeActionHandler.ScaleTo(shakeRoot, 1, 1.3f, 0.1f, SINE_IN_OUT).ScaleTo(shakeRoot, 1.3f, 1, 0.15f, SINE_IN_OUT);
    }

    void DrainLoss()
    {
        if (hpImpactTimer > 0)
        {
            hpImpactTimer -= Clock.Delta;
            // Uncovers the red layer, which starts to drain at the next late update.
            if (hpImpactTimer <= 0)
                healthBarImpact.FillAmount = Share;
        }
        else if (healthBarRed.FillAmount > healthBar.FillAmount)
        {
            var trailing = healthBarRed.FillAmount * MaxHealth;
            // In health points a second: a trail at 85 over 60 health is 25 ahead, half of 50, so
            // it drains at 12.5.
            var speed = Scalar.LerpClamped(5, 20, (trailing - Health) / 50);
            healthBarRed.FillAmount = (trailing - speed * Clock.Delta) / MaxHealth;
        }
    }

    void BlinkHealth()
    {
        _healthBlinkTime = Clock.Time;
        // Out and back take two thirds of the period, 0.6 of 0.9 seconds, so a blink ends before
        // the next begins.
        var third = lowHealthBlinkTimer / 3;
        ReadOnlySpan<(Graphic, Color)> parts = [(healthBar, healthColor), (healthLabel, Color.White), (healthIcon, Color.White)];
        foreach (var (part, rest) in parts)
            actionHandler.ColorTo(part, rest, lowHealthColor, third, LINEAR).ColorTo(part, lowHealthColor, rest, third, LINEAR);
        actionHandler.ScaleTo(healthLabel, 1, 1.2f, third, LINEAR).ScaleTo(healthLabel, 1.2f, 1, third, LINEAR);
    }
}
