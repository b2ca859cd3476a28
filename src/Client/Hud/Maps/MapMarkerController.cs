/*
 * Draws an offline match from its predicted frame. OnLateUpdate gathers the living players once,
 * and both ShowMarkers and ShowFigures work from that list, so dots and figures agree. PlaceOf and
 * Scale turn world units into overlay units, for the markers and the ring alike.
 */
using static System.FormattableString;

namespace Ringfall.Client.Hud.Maps;

/// <summary>
/// A developer's overlay, on F3 in offline matches: every living player, what each bot is doing, and the match in figures.
/// </summary>
public sealed class MapMarkerController : Component
{
    const int MarkerCount = 32;
    const float WorldWidth = 600;

    public required Widget overlay;

    /// <summary>Image 0 is the dot, and label 0 the team.</summary>
    public required Func<UIItemHelper> markerTemplate;
    public required UIMinimapRing ringShade;
    public required Label areaText;

    readonly List<UIItemHelper> mapItems = [];

    /// <summary>
    /// Overlay units per world unit: an overlay 300 wide gives 0.5, so a player at x 100 and z -40
    /// is placed at (50, -20).
    /// </summary>
    float Scale => overlay.Width / WorldWidth;

    protected override void OnLateUpdate()
    {
        // Online it would show where everyone hides.
        if (SimulationRunner.Default?.Game is not { IsOffline: true, Predicted: var f })
            return;

        // Flips only when the key was pressed. It has to come before the check below, or a hidden
        // overlay could not be brought back.
        overlay.Active ^= Keyboard.WasPressed(Key.F3);
        if (!overlay.Active)
            return;

        List<EntityHandle> living = [];
        foreach (var player in f.All<PlayerComponent>())
        {
            if (player.Component.IsAlive)
                living.Add(player.Entity);
        }

        ShowMarkers(f, living);
        ShowFigures(f, living);
    }

    /// <summary>
    /// A player without the bot's component is green, and so is a bot in a state not listed here.
    /// </summary>
    static Color ColorOf(Frame f, EntityHandle player) =>
        !f.TryGet(player, out PlayerAIComponent bot) ? Color.Green : bot.CurrentState switch
        {
            BotState.FIND_LOOT => Color.Blue,
            BotState.ROAM => Color.Yellow,
            BotState.UNSTUCK => Color.Black,
            BotState.FIGHT => Color.Red,
            _ => Color.Green,
        };

    Vector2 PlaceOf(Frame f, EntityHandle entity) => f.Get<Transform3D>(entity).Position.ToVector3().XZ * Scale;

    void ShowMarkers(Frame f, List<EntityHandle> living)
    {
        // The markers are made when the overlay first shows, and then reused. Living players past
        // the 32nd get none.
        while (mapItems.Count < MarkerCount)
            mapItems.Add(overlay.AddChild(markerTemplate()));

        foreach (var (index, marker) in mapItems.Index())
        {
            marker.Node.Active = index < living.Count;
            if (!marker.Node.Active)
                continue;

            marker.Widget.AnchoredPosition = PlaceOf(f, living[index]);
            marker.labels[0].Text = $"{f.TeamOf(living[index])}";
            marker.images[0].Color = ColorOf(f, living[index]);
        }
    }

    void ShowFigures(Frame f, List<EntityHandle> living)
    {
        var ringEntity = f.EntitiesWith<RingController>().First();
        if (!f.TryGet(ringEntity, out RingController ring))
            return;

        var radius = ring.Radius.ToFloat();
        ringShade.ringPosition = PlaceOf(f, ringEntity);
        ringShade.ringRadius = radius * Scale;

        var armed = living.FindAll(player => f.WeaponOf(player) is not null);
        // Counts only the armed, and only those with neither a loaded round nor a reserve.
        var empty = armed.Count(player => f.Get<WeaponController>(player) is { CurrentMagazine: <= 0, ReserveAmmo: <= 0 });
        var armoured = living.Count(player => f.Get<HealthController>(player).Helmet > 0);
        // What one player adds to a share of all the living. With 20 alive, 15 armed and 3 of
        // those empty, it is 5, which gives 75.0 and 15.0.
        var percent = 100f / living.Count;
        areaText.Text = Invariant($"""
            Time: {f.Global.ElapsedTime.ToFloat():0.0}
            Area per player: {MathF.PI * radius * radius / living.Count:0}
            Has weapon: {armed.Count * percent:0.0}
            Has armor: {armoured * percent:0.0}
            Out of ammo: {empty * percent:0.0}
            """);
    }
}
