using Ringfall.Engine.Ragdolls;

namespace Ringfall.Client.Match.Characters.Ragdolls;

/// <summary>Spins and blasts the ragdoll below it as it starts, to show how its joints hold.</summary>
public sealed class RagdollTest : Component
{
    public required RigidBody SpinRoot;
    public required Vector3 SpinAmount;
    public required Node explosionPos;
    public required float explosionRadius;

    /// <summary>The impulse at the blast's centre. It falls to nothing at the radius.</summary>
    public required float explosionForce;

    protected override void OnStart()
    {
        // A limb is small enough for its mass to stand in for its inertia.
        SpinRoot.AngularVelocity += SpinAmount / SpinRoot.Mass;
        foreach (var limb in GetAllInChildren<RigidBody>())
        {
            var away = limb.Node.ToWorldPoint(limb.Center) - explosionPos.Position;
            limb.Velocity += away.Normalized * explosionForce * Scalar.Clamp01(1 - away.Length() / explosionRadius) / limb.Mass;
        }
    }
}
