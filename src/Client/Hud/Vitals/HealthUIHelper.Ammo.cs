/*
 * Draws the ammunition half of the player's bars: fill, section dividers, reload progress and the
 * progress of the big magazine upgrade. SetWeapon comes first, because UpdateAmmo takes the
 * section size from Weapon and UpdateBigMag ignores calls without one. UpdateAmmo also stores the
 * count that OnShootInput and the low ammunition blink go by; the blink is started from the
 * class's late update. Blinks run on ammoActionHandler, nudges and the delayed emptying of the
 * upgrade bar on ammoShakeActionHandler.
 */
namespace Ringfall.Client.Hud.Vitals;

public sealed partial class HealthUIHelper
{
    const float EmptyNudge = 15;

    public required Widget ammoBarRoot;
    public required Image ammoBar;

    /// <summary>Behind the ammunition: the section that is being reloaded.</summary>
    public required Image reloadBar;
    public required Node ammoDividerRoot;
    public required Func<Node> ammoDividerTemplate;
    public required SectionedProgressbar magUpgradeProgressbar;
    public required Color ammoColor;
    public required Color lowAmmoColor;
    public float lowAmmoBlinkTimer = 0.8f;

    /// <summary>Where the health bar moves in its parent while no ammunition bar shows below it. None leaves it where it is.</summary>
    public Vector2? unarmedHealthPosition;

    readonly ActionHandler ammoActionHandler = new();
    readonly ActionHandler ammoShakeActionHandler = new();
    readonly List<Node> _ammoDividers = [];
    int _currentAmmo;
    int _bigMagCount;
    float _ammoBlinkTime;
    Vector2? _armedHealthPosition;

    public WeaponDef? Weapon { get; private set; }

    public WeaponTierSettings? WeaponSettings { get; private set; }

    /// <summary>
    /// False without a weapon, as a comparison with null is.
    /// </summary>
    bool IsAmmoLow => _currentAmmo < Weapon?.ClipSectionBullets;

    public void SetWeapon(WeaponDef? weapon, int tier, int bigMagCount, BigMagSettings? bigMag)
    {
        Weapon = weapon;
        WeaponSettings = weapon?.tierSettings[tier];
        _bigMagCount = bigMagCount;
        ShowAmmoBar(weapon is not null);
        magUpgradeProgressbar.Node.Active = weapon is not null && bigMagCount > 0 && bigMag?.PerksForUpgrade > 1;
        // A full multiple starts out empty, except the first: with 3 steps, 3 shows 3, 4 shows 1
        // and 6 shows 0.
        if (bigMag is { PerksForUpgrade: > 1 and var steps })
            magUpgradeProgressbar.Init(steps, bigMagCount > steps ? bigMagCount % steps : bigMagCount);
    }

    void ShowAmmoBar(bool shown)
    {
        ammoBarRoot.Active = shown;
        if (unarmedHealthPosition is not { } unarmed || shakeRoot is not Widget bar)
            return;

        // Taken once, before the bar is first moved, so later calls can't mistake the unarmed
        // place for it.
        _armedHealthPosition ??= bar.AnchoredPosition;
        bar.AnchoredPosition = shown ? _armedHealthPosition.Value : unarmed;
    }

    public void UpdateAmmo(int current, int max, float reloadProgress)
    {
        var section = Weapon?.ClipSectionBullets ?? max;
        var sections = Math.Max(max / section, 1);
        Divide(sections);
        _currentAmmo = current;
        ammoBar.FillAmount = (float)current / max;
        ammoBar.Color = IsAmmoLow ? lowAmmoColor.WithAlpha(ammoBar.Alpha) : ammoColor;
        if (!IsAmmoLow)
            ammoActionHandler.ClearActions();

        // With 14 of 30 in sections of 10, 0.6 of a section is missing, so the reload bar grows
        // from 0.47 to 0.67, the end of that section.
        var missingInSection = 1 - (float)(current % section) / section;
        reloadBar.FillAmount = reloadProgress > 0 ? ammoBar.FillAmount + missingInSection / sections * reloadProgress : 0;
    }

    /// <summary>Nudges the bar if there is nothing left to shoot with.</summary>
    public void OnShootInput()
    {
        // Starting again in mid-nudge would take the shifted position for the rest.
        if (_currentAmmo > 0 || ammoShakeActionHandler.GetCount() > 0)
            return;

        var rest = ammoBarRoot.AnchoredPosition;
        var nudged = rest + Vector2.Right * EmptyNudge;
        ammoShakeActionHandler.MoveTo(ammoBarRoot, rest, nudged, 0.1f, SINE_IN_OUT).MoveTo(ammoBarRoot, nudged, rest, 0.15f, SINE_IN_OUT);
    }

    public void UpdateBigMag(int count, BigMagSettings? settings)
    {
        if (count == _bigMagCount || Weapon is null || settings is not { PerksForUpgrade: > 1 and var steps })
            return;

        _bigMagCount = count;
        if (count > 0 && !magUpgradeProgressbar.Node.Active)
        {
            magUpgradeProgressbar.Node.Active = true;
            magUpgradeProgressbar.Init(steps, count);
        }

        // Runs from 1 to steps, so a completed round shows full before it empties: with 3 steps, 3
        // gives 3 and 4 gives 1.
        var shown = count > 0 ? (count - 1) % steps + 1 : 0;
        magUpgradeProgressbar.SetFill(shown);
        if (shown == steps)
            ammoShakeActionHandler.Delay(SectionedProgressbar.AnimationDuration).Call(() => magUpgradeProgressbar.SetFill(0));
    }

    void Divide(int sections)
    {
        // Dividers are only added; spare ones are hidden for a weapon with fewer sections.
        while (_ammoDividers.Count < sections - 1)
            _ammoDividers.Add(ammoDividerRoot.AddChild(ammoDividerTemplate()));
        for (var i = 0; i < _ammoDividers.Count; i++)
            _ammoDividers[i].Active = i < sections - 1;
    }

    void BlinkAmmo()
    {
        _ammoBlinkTime = Clock.Time;
        // Falls from 1 to 0 at the halfway point and rises back.
        ammoActionHandler.Animate(0.7f, LINEAR, t => ammoBar.Alpha = MathF.Abs(1 - 2 * t));
    }
}
