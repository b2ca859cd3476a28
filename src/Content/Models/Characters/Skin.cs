using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Characters;

/// <summary>One of the cast. There is one body and one float ring: a skin is a head, colours and a few props.</summary>
public abstract class Skin(string id, Outfit outfit)
{
    const float DistantGrain = 0.24f;

    /// <summary>What paintable parts show where no skin colour is given, as in portraits.</summary>
    protected static readonly Color Tan = Color.Hex(0xF2B184);

    Mesh? fineMesh;
    Mesh? coarseMesh;
    Mesh? distantMesh;

    /// <summary>The catalog's id for this skin.</summary>
    public string Id => id;

    public Mesh FineMesh => LazyInitializer.EnsureInitialized(ref fineMesh, () => Build(Clay.Fine).ToMesh());

    public Mesh CoarseMesh => LazyInitializer.EnsureInitialized(ref coarseMesh, () => Build(Clay.Coarse).ToMesh());

    public Mesh DistantMesh =>
        LazyInitializer.EnsureInitialized(ref distantMesh, () => Build(Clay.Coarse).Simplified(DistantGrain).ToMesh());

    /// <summary>The whole character at rest, every part on its bone.</summary>
    public Shape Build(Clay clay) => Join(
        Rigged(Head(clay).At(Skeleton.HeadCentre), Bone.Head),
        Rigged(Torso(clay) + Props(clay), Bone.Chest),
        Placed(clay.FloatRing(0.365f, 0.135f, outfit.RingStripe, outfit.RingBase), Bone.Ring),
        Placed(Tail(clay), Bone.Tail),
        Pair(Leg(clay), Bone.LeftLeg, Bone.RightLeg),
        Pair(Arm(clay), Bone.LeftArm, Bone.RightArm),
        Pair(Hand(clay), Bone.LeftHand, Bone.RightHand));

    /// <summary>Head, chest and hanging arms, for portraits.</summary>
    public Shape Bust(Clay clay) => Join(
        Head(clay).At(Skeleton.HeadCentre),
        Torso(clay),
        Props(clay),
        Arm(clay).TurnX(45).TurnY(80).At(Skeleton.PivotOf(Bone.RightArm)).BothSides());

    /// <summary>The head with its hat, around its centre.</summary>
    public abstract Shape Head(Clay clay);

    /// <summary>Whatever is worn on the chest and back, in the model's space.</summary>
    protected virtual Shape Props(Clay clay) => Shape.Empty;

    /// <summary>From its root, at the base of the spine.</summary>
    protected virtual Shape Tail(Clay clay) => Shape.Empty;

    /// <summary>The right hand, around its centre, reaching along +z.</summary>
    protected virtual Shape Hand(Clay clay)
    {
        var mitten = clay.Ball(0.125f, outfit.Hands ?? Tan);
        return outfit.Hands is null ? mitten.Paintable() : mitten;
    }

    Shape Torso(Clay clay) => clay.Cushion(0.58f, 0.64f, 0.46f, outfit.Jacket, 0.16f).At(0, 0.8f).Wearing(
        clay.Oval(0.03f, 0.03f, outfit.Buttons).At(0.1f, 0.86f).BothSides()
            + clay.Oval(0.03f, 0.03f, outfit.Buttons).At(0.1f, 0.77f).BothSides())
        + Prism([(-0.2f, 0), (0.2f, 0), (0, -0.2f)], 0.07f, outfit.Collar, 0.012f).TurnX(-12).At(0, 1.09f, 0.195f).Thin();

    Shape Leg(Clay clay) => clay.Turned(outfit.Trousers, (0.095f, -0.34f), (0.115f, 0.04f))
        + clay.Cushion(0.25f, 0.21f, 0.36f, outfit.Boots, 0.095f).TurnY(8).At(0.015f, -0.395f, 0.05f);

    Shape Arm(Clay clay) => Join(
        clay.Turned(outfit.Jacket, (0, -0.07f), (0.08f, -0.04f), (0.1f, 0.04f), (0.1f, 0.22f)),
        clay.Turned(outfit.Collar, (0.1f, 0.22f), (0.112f, 0.23f), (0.1f, 0.3f))).TurnX(90);

    static Shape Pair(Shape right, Bone leftBone, Bone rightBone) => Placed(right, rightBone) + Placed(right.Scaled(-1, 1, 1), leftBone);

    static Shape Placed(Shape part, Bone bone) => part.At(Skeleton.PivotOf(bone)).OnBone((int)bone);

    // Parts that have chosen a bone of their own, such as the eyes, keep it.
    static Shape Rigged(Shape part, Bone bone) => part.Map(corner => corner.Bone == 0 ? corner with { Bone = (byte)bone } : corner);
}
