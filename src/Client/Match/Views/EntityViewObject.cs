namespace Ringfall.Client.Match.Views;

/// <summary>
/// The root of the scene objects that show one entity. It follows the entity smoothly, between ticks and across rollbacks.
/// </summary>
public sealed class EntityViewObject : Component
{
    /// <summary>A jump this long within a tick is a respawn, which nobody should see as a flight.</summary>
    const float TeleportDistance = 8;

    const float CorrectionRate = 12;

    Vector3 correction;
    (int Tick, Vector3 Position) lastPrediction = (-1, default);

    /// <summary>The view is in the scene and stands where its entity does.</summary>
    public event Action<Game>? Created;

    /// <summary>The entity is gone; the view is still in the scene.</summary>
    public event Action? Destroyed;

    public EntityHandle EntityHandle { get; private set; }

    /// <summary>The view shows the player at this device.</summary>
    public bool IsLocal { get; set; }

    /// <summary>Stays until the entity's end is verified, because the events that announce it need the view.</summary>
    public bool WaitsForVerification { get; init; } = true;

    /// <summary>The view destroys itself, some time after its entity.</summary>
    public bool OutlivesEntity { get; init; }

    internal AssetRefEntityView Asset { get; private set; }

    internal void Bind(Game game, Frame frame, EntityHandle entity, AssetRefEntityView asset)
    {
        (EntityHandle, Asset) = (entity, asset);
        Follow(frame, frame, 1);
        Scene.Add(Node);
        Log.Guard(Created, game);
    }

    internal void Release()
    {
        Log.Guard(Destroyed);
        if (!OutlivesEntity)
            Node.Destroy();
    }

    internal void Follow(Frame previous, Frame current, float blend)
    {
        if (!current.TryGet(EntityHandle, out Transform3D now))
            return;

        var before = previous.TryGet(EntityHandle, out Transform3D earlier) ? earlier : now;
        var (from, to) = (before.Position.ToVector3(), now.Position.ToVector3());

        // Where a rollback has moved a tick that was already shown, the difference is eased out instead of jumped.
        if (lastPrediction.Tick == current.Number)
            correction += lastPrediction.Position - to;
        else if (lastPrediction.Tick == previous.Number)
            correction += lastPrediction.Position - from;

        lastPrediction = (current.Number, to);
        correction *= MathF.Exp(-CorrectionRate * Clock.Delta);
        if (Vector3.Distance(from, to) > TeleportDistance || correction.Length() > TeleportDistance)
            (from, correction) = (to, Vector3.Zero);

        Node.LocalPosition = Vector3.Lerp(from, to, blend) + correction;
        Node.LocalRotation = Quaternion.Slerp(before.Rotation.ToQuaternion(), now.Rotation.ToQuaternion(), blend);
    }
}
