namespace Ringfall.Engine.Animation;

/// <summary>How far each bone stands from its rest, by its index in <see cref="Animator.Bones"/>.</summary>
public sealed class Pose
{
    readonly BonePose[] bones;

    internal Pose(int boneCount)
    {
        bones = new BonePose[boneCount];
        Reset();
    }

    public ref BonePose this[int bone] => ref bones[bone];

    /// <summary>Turns a bone by degrees about its parent's axes, on top of what it was turned already.</summary>
    public void Turn(int bone, float pitch, float yaw = 0, float roll = 0) =>
        bones[bone].Rotation = Quaternion.Euler(pitch, yaw, roll) * bones[bone].Rotation;

    public void Move(int bone, float x, float y, float z) => bones[bone].Offset += new Vector3(x, y, z);

    public void Scale(int bone, float x, float y, float z) => bones[bone].Scale *= new Vector3(x, y, z);

    internal void Reset() => Array.Fill(bones, BonePose.Rest);

    internal void CopyFrom(Pose other) => other.bones.CopyTo(bones, 0);

    internal void BlendToward(Pose other, float weight)
    {
        for (var i = 0; i < bones.Length; i++)
            bones[i] = BonePose.Lerp(bones[i], other.bones[i], weight);
    }
}
