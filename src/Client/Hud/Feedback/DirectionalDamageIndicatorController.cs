/*
 * Points a fading glow at the last attacker. OnDamage stores the dealer and restarts the timer,
 * and Refresh then places, fades or hides the glow. OnLateUpdate repeats Refresh while the glow is
 * showing, so it follows the dealer's current position.
 */
using Ringfall.Client.Hud.Team;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>A glow at the edge of the screen, towards whoever last hit the local player from beyond it.</summary>
public sealed class DirectionalDamageIndicatorController : Component
{
    public required FadeGroup indicator;
    public float lifeTime = 10;

    /// <summary>Spreads it along whichever edge it is on.</summary>
    public bool changeScaleDependingOnPosition;

    float lifeTimeTimer;
    EntityHandle lastDamageDealer;

    public void OnDamage(EntityHandle dealer)
    {
        lastDamageDealer = dealer;
        lifeTimeTimer = 0;
        Refresh();
    }

    protected override void OnStart() => indicator.Node.Active = false;

    protected override void OnLateUpdate()
    {
        lifeTimeTimer += Clock.Delta;
        // Once hidden, the glow stays so until the next OnDamage, even if the dealer leaves the
        // screen again.
        if (indicator.Node.Active)
            Refresh();
    }

    void Refresh()
    {
        if (lifeTimeTimer >= lifeTime || PositionOf(lastDamageDealer) is not { } dealer || IsOnScreen(ToScreen(dealer)))
        {
            indicator.Node.Active = false;
            return;
        }

        var centre = Screen.Size / 2;
        var (edge, _) = TeamUIController.GetArrowIndicatorPositionAndAngle(ToScreen(dealer), centre, centre);
        indicator.Node.Active = true;
        indicator.Alpha = 1 - lifeTimeTimer / lifeTime;
        indicator.PlaceAtPixel(edge.XY0);
        if (!changeScaleDependingOnPosition)
            return;

        var half = indicator.Widget.Size / 2 * Node.Scale.XY;
        // The share of the glow's half size that passes the screen's edge, per axis. With a half
        // screen of 960 by 540 and a half glow of 100, a point 960 right of centre gives (1, 0);
        // the axes are then swapped, so the glow doubles in height along that side.
        var overhang = Vector2.Clamp((Vector2.Abs(edge - centre) + half - centre) / half, Vector2.Zero, Vector2.One);
        indicator.Node.LocalScale = new Vector3(1 + overhang.Y, 1 + overhang.X, 1);
    }
}
