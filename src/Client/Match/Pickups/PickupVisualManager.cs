/*
 * Each UpdateView creates the views that are missing, drops those whose entity is gone and
 * animates those near the camera. Landing and collection arrive as events in between, and
 * OnLateUpdate moves the overlay to the pickup that the followed player is collecting. All of
 * these paths meet in runtimeEntities, which holds one view for each entity. A collected pickup's
 * model is taken out of its view before the view is destroyed, so that its last animation can
 * finish.
 */
using Ringfall.Client.Match.Effects;
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Pickups;

/// <summary>Makes the pickups' views, moves those near the camera, highlights the one about to be collected, and flies it in.</summary>
public sealed class PickupVisualManager : Component
{
    /// <summary>
    /// Counting starts with the first scan that finds a static pickup, and the check includes 10,
    /// so 11 scans run from then on, that one included.
    /// </summary>
    const int StaticScans = 10;
    /// <summary>
    /// With the radius of 60, the sphere reaches 110 ahead of the camera and 10 behind it.
    /// </summary>
    const float SphereAhead = 50;
    const float SwingAside = 0.7f;

    static readonly Fixed SphereRadius = 60;

    public required Func<PickupVisualController> pickupTemplate;
    public required ActionHandler actionHandler;
    public required Material overlayMaterial;
    public required Material seeThroughMaterial;

    readonly Dictionary<EntityHandle, PickupVisualController> runtimeEntities = [];

    EntityHandle currentHighlight;
    bool anyStaticInit;
    int staticInitCount;

    /// <summary>What shows the pickup, while it has a view.</summary>
    public Node? ViewOf(EntityHandle pickup) => runtimeEntities.GetValueOrDefault(pickup)?.Node;

    /// <summary>
    /// Does nothing for a pickup without a view, so it may be called twice for the same one.
    /// </summary>
    public void RemoveRuntimePickup(EntityHandle pickup)
    {
        if (runtimeEntities.Remove(pickup, out var view))
            view.Node.Destroy();
    }

    protected override void OnStart()
    {
        SimulationEvents.Subscribe<UpdateView>(this, update => OnObservedGameUpdated(update.Game));
        SimulationEvents.Subscribe<EventDynamicPickupLanded>(this, OnDynamicPickupLanded);
        SimulationEvents.Subscribe<EventPickupPicked>(this, OnPickupPicked);
    }

    protected override void OnLateUpdate()
    {
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f)
            return;

        // None when nobody is followed, the target no longer exists in the predicted frame, or it
        // is a coin.
        var wanted = PlayerManager.Instance.currentTargetPlayer is { } player
            && f.TryGet(player.entityRef, out PickupCollectComponent collect)
            && f.Exists(collect.TargetPickup) && !PickupVisualController.IsCoin(f, collect.TargetPickup)
                ? collect.TargetPickup
                : EntityHandle.None;
        // The old pickup may have lost its view already, in which case there is nothing to clear.
        if (wanted != currentHighlight)
            runtimeEntities.GetValueOrDefault(currentHighlight)?.ClearOverlay();

        currentHighlight = wanted;
        // Repeated in every pass, so a view that is created after its pickup became the target
        // still lights up.
        runtimeEntities.GetValueOrDefault(wanted)?.SetOverlay(seeThroughMaterial, overlayMaterial);
    }

    void OnObservedGameUpdated(Game game)
    {
        if (game.Verified is not { } verified)
            return;

        if (staticInitCount <= StaticScans)
        {
            anyStaticInit |= CreateMissingViews<StaticPickableFlag>(verified);
            staticInitCount += anyStaticInit ? 1 : 0;
        }

        CreateMissingViews<DynamicPickableFlag>(verified);
        if (game.Predicted is { } f && Camera.Main is { Node: var camera })
            UpdateViewsAround(f, verified, camera.Position + camera.Forward * SphereAhead);
    }

    void UpdateViewsAround(Frame f, Frame verified, Vector3 centre)
    {
        // Dictionary allows Remove during enumeration, which RemoveRuntimePickup relies on here.
        // Adding a view inside this loop would throw.
        foreach (var (entity, view) in runtimeEntities)
        {
            // A pickup can also expire, or turn out never to have been, and neither is announced.
            if (!f.Exists(entity) && !verified.Exists(entity))
                RemoveRuntimePickup(entity);
            else if (Vector3.Distance(view.Node.Position, centre) <= SphereRadius.ToFloat())
                view.ManualUpdate(f, entity);
        }
    }

    /// <summary>
    /// The result tells whether the frame holds any such entity, not whether a view was made.
    /// OnObservedGameUpdated uses it to learn that the static pickups have arrived.
    /// </summary>
    bool CreateMissingViews<TFlag>(Frame frame) where TFlag : unmanaged, IComponent
    {
        foreach (var entity in frame.EntitiesWith<TFlag>())
            CreateIfMissing(frame, entity);

        return frame.Count<TFlag>() > 0;
    }

    void CreateIfMissing(Frame frame, EntityHandle pickup)
    {
        // One that the prediction has already collected must not come back until the verified frame catches up.
        if (runtimeEntities.ContainsKey(pickup) || !frame.Has<PickableItem>(pickup)
            || QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } predicted
            || !predicted.TryGet(pickup, out PickableItem item) || item.State == PickingState.PICKED)
        {
            return;
        }

        // Init places the view before Scene.Add, so it does not enter the scene at the template's
        // position.
        var view = runtimeEntities[pickup] = pickupTemplate();
        view.Init(frame, pickup);
        Scene.Add(view);
    }

    void OnDynamicPickupLanded(EventDynamicPickupLanded e)
    {
        // After a stall the whole flight may lie between two rendered frames.
        if (e.Game.Predicted is { } f)
            CreateIfMissing(f, e.Pickup);

        // Corrects a view that already existed as well as one just made, since Init took its
        // position from the frame and not from the event.
        runtimeEntities.GetValueOrDefault(e.Pickup)?.SetPosition(e.Position.ToVector3());
    }

    void OnPickupPicked(EventPickupPicked e)
    {
        if (!runtimeEntities.TryGetValue(e.Pickup, out var view))
            return;

        // A loot box bursts where it stands and the rest fly to the collector. If the collector is
        // not registered, the model goes with its view.
        if (e.Type == PickupType.LOOTBOX)
            Pop(view.visualRoot);
        else if (PlayerManager.Instance.GetPlayer(e.Player) is { } player)
            FlyTo(player, view.visualRoot);

        // Has to follow Pop or FlyTo: destroying the view's node while the model is still under it
        // would take the model along.
        RemoveRuntimePickup(e.Pickup);
    }

    void Pop(Node model)
    {
        model.Detach();
        // Grows to 1.3 in 0.1 seconds, shrinks to 0.5 in 0.2, then goes.
        actionHandler.ScaleTo(model, 1, 1.3f, 0.1f, SINE_IN).ScaleTo(model, 1.3f, 0.5f, 0.2f, SINE_OUT).Destroy(model);
    }

    void FlyTo(PlayerHelper player, Node model)
    {
        model.SetParent(player.playerVisualController.effectRoot, keepWorldPose: true);
        // The model keeps to the side it comes from: one at local X -2 swings by way of -0.7, one
        // at 2 by way of 0.7.
        var aside = new Vector3(model.LocalPosition.X >= 0 ? SwingAside : -SwingAside, 0.4f, 0);
        actionHandler.ScaleTo(model, 1, 1.2f, 0.07f, SINE_IN).ScaleTo(model, 1.2f, 0, 0.3f, SINE_OUT).Destroy(model);
        actionHandler.MoveTo(model, aside, 0.1f, LOCAL_POSITION, SINE_IN_OUT)
            .MoveTo(model, aside, Vector3.Zero, 0.2f, LOCAL_POSITION, SINE_IN_OUT);
        // The flight takes 0.3 seconds and the scaling 0.37, after which the model is destroyed.
        // At 0.2 it still exists, so its position can be read for the effect.
        actionHandler.Delay(0.2f).Call(() => EffectsManager.Instance.PickupEffect(player.entityRef, model.Position));
    }
}
