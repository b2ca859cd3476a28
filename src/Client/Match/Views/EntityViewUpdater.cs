/*
 * On each UpdateView, Observe compares the views with the predicted frame: those still wanted
 * follow their entity, the rest are released, and entities without a view get one. Releasing comes
 * before creating, so an entity whose View now names another asset has its view replaced within
 * one pass.
 */
namespace Ringfall.Client.Match.Views;

/// <summary>Keeps one view in the scene for each entity of the running game that asks for one.</summary>
public sealed class EntityViewUpdater : Component
{
    readonly Dictionary<EntityHandle, EntityViewObject> views = [];

    public Game? ObservedGame { get; private set; }

    /// <summary>
    /// A view may have destroyed itself while its entry is still here, so being listed is not
    /// enough.
    /// </summary>
    public EntityViewObject? GetView(EntityHandle entity) => views.TryGetValue(entity, out var view) && view.Exists ? view : null;

    protected override void OnWake()
    {
        SimulationEvents.Subscribe<UpdateView>(this, update => Observe(update.Game));
        // The end of some other game must not clear the one being observed.
        SimulationEvents.Subscribe<GameDestroyed>(this, ended => ObservedGame = ObservedGame == ended.Game ? null : ObservedGame);
    }

    static bool Shows(Frame? frame, EntityViewObject view) =>
        frame is not null && frame.TryGet(view.EntityHandle, out View wanted) && wanted.Current == view.Asset;

    void Observe(Game game)
    {
        ObservedGame = game;
        if (game.Predicted is not { } frame)
            return;

        foreach (var (entity, view) in views)
        {
            // A view missing from the prediction alone may be kept, as a rollback can bring its
            // entity back.
            if (Shows(frame, view) || (view.WaitsForVerification && Shows(game.Verified, view)))
            {
                // Without a previous frame both ends are the same, so there is nothing to blend.
                view.Follow(game.PredictedPrevious ?? frame, frame, Scalar.Clamp01(game.InterpolationFactor));
                continue;
            }

            views.Remove(entity);
            view.Release();
        }

        foreach (var entity in frame.EntitiesWith<View>())
        {
            if (!views.ContainsKey(entity))
                Create(game, frame, entity);
        }
    }

    void Create(Game game, Frame frame, EntityHandle entity)
    {
        var asset = frame.Get<View>(entity).Current;
        var built = frame.FindAsset(asset) is { } look ? Templates.Build(look.Address) : null;

        // An entity whose template is missing still gets a view, or the template would be asked for in every frame.
        var root = built ?? new Node("Missing view");
        views[entity] = root.Get<EntityViewObject>() ?? root.Add(new EntityViewObject());
        // Comes after the entry is stored, because Bind raises Created and a handler may ask
        // GetView for this entity.
        views[entity].Bind(game, frame, entity, asset);
    }
}
