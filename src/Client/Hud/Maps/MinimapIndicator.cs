/*
 * Works out a blip's opacity from the time its fade began, while tweens play only the flash of a
 * shot. The map calls SetVisible for it again and again, and the simulation's events report shots,
 * deaths and returns. While the player is dead, SetVisible changes nothing.
 */
namespace Ringfall.Client.Hud.Maps;

/// <summary>One player's blip on the minimap. An enemy's shows while it is near, flashes when it shoots, and otherwise fades.</summary>
public sealed class MinimapIndicator : HudComponent
{
    public required FadeGroup rootCanvasGroup;
    public required Node friendlyRoot;
    public required Node enemyRoot;
    public required Node shootIndicator;
    public float shootAnimationTime = 0.6f;
    public float fadeTime = 1;

    EntityHandle _entity;
    bool _isAlive = true;
    bool _isVisible;
    float _shootAnimationStart = float.NegativeInfinity;
    float _fadeStart = float.NegativeInfinity;

    public bool IsFriendly { get; private set; }

    bool IsFlashing => Clock.Time - _shootAnimationStart < shootAnimationTime;

    public void Init(EntityHandle entity, bool isFriendly)
    {
        _entity = entity;
        IsFriendly = _isVisible = friendlyRoot.Active = isFriendly;
        enemyRoot.Active = !isFriendly;
        rootCanvasGroup.Alpha = isFriendly ? 1 : 0;
        shootIndicator.Scaled(0);
    }

    public void SetVisible(bool isVisible)
    {
        if (!_isAlive)
            return;

        // Only the step from shown to hidden starts a fade, and a running flash puts it off.
        // Hidden at 10 during a flash, the blip starts to fade at 10.6 and is at half at 11.1.
        if (_isVisible && !isVisible)
            _fadeStart = Clock.Time + (IsFlashing ? shootAnimationTime : 0);
        _isVisible = isVisible;
    }

    protected override void OnStart()
    {
        Listen<EventWeaponShoot>(OnShoot);
        Listen<EventPlayerDie>(OnDie);
        Listen<EventPlayerRespawn>(e => _isAlive |= e.Player == _entity);
        Listen<EventReviveComplete>(e => _isAlive |= e.Target == _entity);
    }

    protected override void OnUpdate() => rootCanvasGroup.Alpha = _isVisible ? 1 : 1 - (Clock.Time - _fadeStart) / fadeTime;

    void OnShoot(EventWeaponShoot e)
    {
        // Shots during a flash do not restart it, so steady fire flashes once per 0.6 seconds at
        // most.
        if (e.Player != _entity || e.Slot != WeaponSlot.PRIMARY || IsFriendly || IsFlashing)
            return;

        // The map may hide a distant enemy again at its next update; the start noted below then
        // makes the fade wait.
        SetVisible(true);
        _shootAnimationStart = Clock.Time;
        actionHandler.ClearActions();
        actionHandler.ScaleTo(shootIndicator, 0.5f, 1, shootAnimationTime, LINEAR);
        actionHandler.FadeTo(shootIndicator, 1, 0, shootAnimationTime, LINEAR);
    }

    void OnDie(EventPlayerDie e)
    {
        if (e.Player != _entity)
            return;

        // Has to come before the flag is cleared, as SetVisible ignores the dead. A friend's blip
        // stays, an enemy's fades.
        SetVisible(IsFriendly);
        _isAlive = false;
    }
}
