/*
 * Shows one entity's name and health for a limited time. Init binds the entity and sets its
 * colours, and ShowNamePlate wakes the node and restarts the timer. OnLateUpdate then fades,
 * checks that the entity is still alive, fills the bar and follows the entity on screen, and
 * switches the node off once it has faded.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>The name and health over one player or deployable. It fades in when asked to, and away again by itself.</summary>
public sealed class PlayerNameHelper : Component
{
    const float FadeRate = 10;
    const float FaintestAlpha = 0.01f;
    const float Lift = 30;

    public required Label nameLabel;
    public required Image enemyHealthBar;
    public required FadeGroup canvasGroup;
    public required float visibleDuration;
    public required Color enemyColor;
    public required Color allyColor;

    float _visibleTimer;

    public EntityHandle Entity { get; private set; }

    public bool IsVisible => canvasGroup.Alpha > FaintestAlpha && IsRunning;

    public void Init(Frame frame, EntityHandle entity, bool isAlly)
    {
        Entity = entity;
        // The name is that of the responsible player, so a deployable carries its owner's.
        nameLabel.Text = frame.TryGet(Responsible(frame, entity), out PlayerComponent player)
            ? frame.GetRunTimePlayer(player.Player)?.PlayerName
            : "";
        if (frame.Has<PlayerComponent>(entity))
            nameLabel.Node.Active = !isAlly;

        enemyHealthBar.Color = isAlly ? allyColor : enemyColor;
        nameLabel.Color = enemyHealthBar.Color.Lighter(0.7f);
        canvasGroup.Alpha = 0;
    }

    public void ShowNamePlate()
    {
        Node.Active = true;
        _visibleTimer = visibleDuration;
    }

    protected override void OnLateUpdate()
    {
        if (Predicted is not { } f)
            return;

        // Must run before the IsVisible test: a plate just woken has alpha 0 and would switch
        // itself off at once. The easing nears zero without reaching it, hence the cut-off at
        // FaintestAlpha.
        canvasGroup.Alpha = Scalar.LerpClamped(canvasGroup.Alpha, _visibleTimer > 0 ? 1 : 0, FadeRate * Clock.Delta);
        _visibleTimer -= Clock.Delta;

        var hasHealth = f.TryGet(Entity, out HealthController health);
        if (!f.Exists(Entity) || !IsVisible || (hasHealth && health.Health <= 0))
        {
            canvasGroup.Alpha = 0;
            Node.Active = false;
            return;
        }

        if (hasHealth)
            enemyHealthBar.FillAmount = (health.Health / health.MaxHealth).ToFloat();
        // Without a position in front of the camera the plate turns transparent but stays active,
        // so it can fade back in while its time lasts.
        if (PositionOf(Entity) is { } feet && ToScreen(feet + OverHead) is { Z: > NearestDepth } pixel)
            this.PlaceAtPixel(pixel + Vector3.Up * Lift * Node.Scale.Y);
        else
            canvasGroup.Alpha = 0;
    }
}
