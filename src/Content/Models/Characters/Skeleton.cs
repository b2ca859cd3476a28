namespace Ringfall.Content.Models.Characters;

/// <summary>
/// Where the bones lie at rest. Arms are rubber: a pose places each hand, and the arm turns and stretches from its shoulder to reach it.
/// </summary>
public static class Skeleton
{
    public const float ArmLength = 0.36f;

    public static readonly IReadOnlyList<Bone> Bones = Enum.GetValues<Bone>();
    public static readonly Vector3 HeadCentre = new(0, 1.44f, 0);

    public static Bone? ParentOf(Bone bone) => bone switch
    {
        Bone.Hips => null,
        Bone.Head or Bone.LeftShoulder or Bone.RightShoulder => Bone.Chest,
        Bone.Eyes => Bone.Head,
        Bone.LeftArm or Bone.LeftHand => Bone.LeftShoulder,
        Bone.RightArm or Bone.RightHand => Bone.RightShoulder,
        _ => Bone.Hips,
    };

    /// <summary>The bone's pivot in the model's space. At rest the arms point straight ahead.</summary>
    public static Vector3 PivotOf(Bone bone) => bone switch
    {
        Bone.Hips => new(0, 0.52f, 0),
        Bone.Chest or Bone.Ring => new(0, 0.58f, 0),
        Bone.Head => new(0, 1.12f, 0),
        Bone.Eyes => HeadCentre,
        Bone.Tail => new(0, 0.45f, -0.2f),
        Bone.LeftLeg => new(-0.15f, 0.5f, 0),
        Bone.RightLeg => new(0.15f, 0.5f, 0),
        Bone.LeftShoulder or Bone.LeftArm => new(-0.26f, 0.97f, 0),
        Bone.RightShoulder or Bone.RightArm => new(0.26f, 0.97f, 0),
        Bone.LeftHand => new(-0.26f, 0.97f, ArmLength),
        _ => new(0.26f, 0.97f, ArmLength),
    };

    public static Vector3 OffsetOf(Bone bone) => PivotOf(bone) - (ParentOf(bone) is { } parent ? PivotOf(parent) : Vector3.Zero);

    /// <summary>A fresh tree of bone nodes, in the order of <see cref="Bone"/>; the first is its root.</summary>
    public static Node[] Build()
    {
        var nodes = Bones.Select(bone => new Node(bone.ToString()) { LocalPosition = OffsetOf(bone) }).ToArray();
        foreach (var bone in Bones)
        {
            if (ParentOf(bone) is { } parent)
                nodes[(int)parent].AddChild(nodes[(int)bone]);
        }

        return nodes;
    }
}
