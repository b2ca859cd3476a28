namespace Ringfall.Client.Match.Characters.Ragdolls;

/// <summary>A rig's bones. Two armatures of one skeleton list them in the same order.</summary>
public sealed record ArmatureHelper(Node[] bones)
{
    public void Match(ArmatureHelper reference)
    {
        foreach (var (bone, model) in bones.Zip(reference.bones))
            (bone.LocalPosition, bone.LocalRotation) = (model.LocalPosition, model.LocalRotation);
    }
}
