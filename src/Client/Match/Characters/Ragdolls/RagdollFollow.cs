namespace Ringfall.Client.Match.Characters.Ragdolls;

/// <summary>Keeps its node at a point of another.</summary>
public sealed class RagdollFollow : Component
{
    public required Node target;
    public Vector3 localOffset;

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate() => Node.Position = target.ToWorldPoint(localOffset);
}
