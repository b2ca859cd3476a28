using Ringfall.Engine.Ragdolls;

namespace Ringfall.Client.Foundation;

/// <summary>
/// Builds the persistent managers if no earlier scene has. It comes first in its scene, so that they wake before the rest.
/// </summary>
public sealed class SetupManager : Component
{
    /// <summary>The address of the template that holds the <see cref="SingletonContainer"/> and the managers.</summary>
    public const string SingletonsAddress = "Singletons";

    protected override void OnWake()
    {
        if (SingletonContainer.Current is null && Templates.Build(SingletonsAddress) is { } singletons)
            Scene.Add(singletons);
    }

    protected override void OnStart() => RigidBodies.AutoStep = true;
}
