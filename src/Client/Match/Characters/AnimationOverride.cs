namespace Ringfall.Client.Match.Characters;

/// <summary>Turns laid over the animated pose, such as lowering the arms when there is no gun to hold.</summary>
public sealed record AnimationOverride(params BoneOverride[] boneOverrides)
{
    /// <param name="fadeOut">From 0, the whole turn, to 1, none of it.</param>
    public void Apply(float fadeOut)
    {
        foreach (var (bone, eulerAngles) in boneOverrides)
            bone.LocalRotation = Quaternion.SlerpClamped(Quaternion.Euler(eulerAngles) * bone.LocalRotation, bone.LocalRotation, fadeOut);
    }
}
