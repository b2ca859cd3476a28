/*
 * Init builds the model for a pickup's definition and tier under visualRoot, and
 * PickupVisualManager then calls ManualUpdate to spin and bob it. The two nodes share the work:
 * Node carries the world position, visualRoot the turn and the bob, so neither motion disturbs the
 * other. SetOverlay and ClearOverlay swap materials on the renderers collected in parts. Init has
 * to come first, because it fills parts and records restPosition.
 */
namespace Ringfall.Client.Match.Pickups;

/// <summary>One pickup's view: its model, spinning and bobbing over the glow of its tier.</summary>
public sealed class PickupVisualController : Component
{
    const int EpicTier = 1;
    const int GoldenTier = 2;
    const float BobHeight = 0.1f;
    const float BobSeconds = 1.6f;

    public required Node visualRoot;

    /// <summary>The mark on the ground. It takes the mesh for the pickup's tier.</summary>
    public required MeshRenderer glow;

    public required IReadOnlyList<Mesh> tierGlows;
    public required Material epicMaterial;
    public required Material goldenMaterial;

    /// <summary>In degrees a second.</summary>
    public float rotateSpeed = 180;

    /// <summary>
    /// Own is the material that ClearOverlay puts back: the tier's material where the tier has one,
    /// otherwise the one the template came with.
    /// </summary>
    List<(MeshRenderer Renderer, Material Own)> parts = [];
    Vector3 restPosition;
    float yaw;
    /// <summary>
    /// False until a first interpolated position has arrived, so that a pickup at rest is also
    /// placed once by ManualUpdate.
    /// </summary>
    bool transformInit;
    bool isMoving;

    public bool overlayActive { get; private set; }

    public void Init(Frame frame, EntityHandle entity)
    {
        var item = frame.Get<PickableItem>(entity);
        if (frame.FindAsset<PickupDef>(item.Pickup) is { } def)
            InitVisuals(def.Type == PickupType.ARMOR && item.PickupState == PickupState.DAMAGED ? $"{def.ID}_DAMAGED" : def.ID, item.Tier);
        else
            Log.Error($"pickup init failed! Guid:{item.Pickup}");

        // Coins come by the handful, and a hoop under each would bury the ground.
        glow.Enabled = !IsCoin(frame, entity);
        isMoving = item.State == PickingState.MOVING;
        SetPosition(frame.Get<Transform3D>(entity).Position.ToVector3());
    }

    public static bool IsCoin(Frame frame, EntityHandle pickup) =>
        frame.TryGet(pickup, out PickableInventoryItem item) && item.Type == ItemType.COIN;

    public void InitVisuals(string id, int tier)
    {
        // With three meshes, tier 5 takes index 2 and tier -1 takes index 0. The list needs at
        // least one mesh, since Math.Clamp throws when its maximum is below its minimum.
        glow.Mesh = tierGlows[Math.Clamp(tier, 0, tierGlows.Count - 1)];
        var visualObject = visualRoot.AddChild(LootVisualsManager.Instance.GetVisualTemplate(id)());
        var tierMaterial = tier == EpicTier ? epicMaterial : tier == GoldenTier ? goldenMaterial : null;
        parts = visualObject.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .ConvertAll(part => (part, tierMaterial ?? part.Material));
        // Also the step that applies the tier's material, as it writes each Own onto its renderer.
        ClearOverlay();
        restPosition = visualRoot.LocalPosition;
        yaw = Dice.Range(0f, 360f);
    }

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void ManualUpdate(Frame frame, EntityHandle entity)
    {
        // A resting pickup passes once, a moving one on each call until its state changes. That
        // last pass takes the simulation's exact position, so the view does not stop at an
        // interpolated point short of it. Without a position the flags stay as they are and the
        // next call tries again.
        if ((!transformInit || isMoving) && QuantumViewManager.Instance.GetInterpolatedPosition(entity) is { } position)
        {
            transformInit = true;
            isMoving = frame.Get<PickableItem>(entity).State == PickingState.MOVING;
            SetPosition(isMoving ? position : frame.Get<Transform3D>(entity).Position.ToVector3());
        }

        yaw += rotateSpeed * Clock.Delta;
        visualRoot.LocalRotation = Quaternion.Euler(0, yaw, 0);
        // The height swings from -0.1 to 0.1 around restPosition once in 1.6 seconds. The entity's
        // index shifts the phase, so that neighbours do not bob in step.
        visualRoot.LocalPosition = restPosition + Vector3.Up * BobHeight * MathF.Sin(MathF.Tau * Clock.Time / BobSeconds + entity.Index);
    }

    /// <summary>Lights the model up, and lets it show through whoever stands on it.</summary>
    public void SetOverlay(Material seeThroughMaterial, Material overlayMaterial)
    {
        overlayActive = true;
        foreach (var (renderer, _) in parts)
            (renderer.Material, renderer.SecondMaterial) = (overlayMaterial, seeThroughMaterial);
    }

    public void ClearOverlay()
    {
        overlayActive = false;
        foreach (var (renderer, own) in parts)
            (renderer.Material, renderer.SecondMaterial) = (own, null);
    }
}
