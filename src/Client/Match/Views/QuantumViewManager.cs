namespace Ringfall.Client.Match.Views;

/// <summary>The client's one door into the running match. Take the frames anew in every pass: the simulation replaces them.</summary>
public sealed class QuantumViewManager : Component
{
    EntityViewUpdater? viewUpdater;

    /// <summary>Outside a match, a manager that observes nothing.</summary>
    public static QuantumViewManager Instance { get; private set; } = new();

    public bool ValidateQuantumPredicted() => GetQuantumPredictedFrame() is not null;

    public bool ValidateQuantumVerified() => GetQuantumVerifiedFrame() is not null;

    public Game? GetQuantumGame() => viewUpdater.Exists ? viewUpdater.ObservedGame : null;

    /// <summary>The newest frame, simulated ahead of what the other players' input has confirmed.</summary>
    public Frame? GetQuantumPredictedFrame() => GetQuantumGame()?.Predicted;

    public Frame? GetQuantumPredictedPreviousFrame() => GetQuantumGame()?.PredictedPrevious;

    /// <summary>The newest frame that no rollback can change.</summary>
    public Frame? GetQuantumVerifiedFrame() => GetQuantumGame()?.Verified;

    /// <summary>Where this rendered frame lies between the two predicted frames, from 0 to 1.</summary>
    public float GetInterpolationFactor() => Scalar.Clamp01(GetQuantumGame()?.InterpolationFactor ?? 0);

    public EntityViewObject? GetView(EntityHandle entity) => viewUpdater?.GetView(entity);

    /// <summary>Where an entity is in this rendered frame; none unless both predicted frames hold it.</summary>
    public Vector3? GetInterpolatedPosition(EntityHandle entity) =>
        GetQuantumPredictedPreviousFrame() is { } previous && previous.TryGet(entity, out Transform3D before)
        && GetQuantumPredictedFrame() is { } current && current.TryGet(entity, out Transform3D now)
            ? Vector3.Lerp(before.Position.ToVector3(), now.Position.ToVector3(), GetInterpolationFactor())
            : null;

    protected override void OnWake()
    {
        Instance = this;
        viewUpdater = Scene.Find<EntityViewUpdater>();
    }
}
