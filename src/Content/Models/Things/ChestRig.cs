/*
 * Builds and animates a loot box from one mesh that the rigs share, while its colours come from
 * the material's texture. The constructor hangs a lid bone under a body bone and gives both to the
 * renderer and to an animator that runs a shared graph. In each state one method poses the bones
 * from the time spent there. Nothing here starts "Drop" or "Open"; that is left to whoever holds
 * Animator.
 */
using Ringfall.Engine.Animation;

namespace Ringfall.Content.Models.Things;

/// <summary>A loot box that moves: the states "Idle", "Drop" and "Open". It stands on its origin.</summary>
public sealed class ChestRig
{
    const float FallSeconds = 0.3f;
    const float FallHeight = 7;

    static readonly Lazy<Mesh> SharedMesh = new(() => Chests.Unpainted().ToMesh());
    /// <summary>
    /// The lid overshoots to 118, settles near 100 and shuts at 1.35 s, with one small bounce. The
    /// curve's length also decides when the graph goes back to "Idle".
    /// </summary>
    static readonly Curve LidAngle = Curve.Eased(
        (0, 0), (0.07f, 0), (0.2f, 118), (0.34f, 92), (0.48f, 102), (1.15f, 100), (1.35f, 0), (1.43f, 9), (1.5f, 0));
    static readonly Curve OpeningSquash = Curve.Eased(
        (0, 0), (0.08f, 0.28f), (0.2f, -0.2f), (0.42f, 0.1f), (0.6f, 0), (1.3f, 0), (1.38f, 0.1f), (1.5f, 0));
    static readonly Curve OpeningHop = Curve.Eased((0.08f, 0), (0.24f, 0.35f), (0.4f, 0));
    static readonly Curve LandingSquash = Curve.Eased(
        (0, -0.2f), (FallSeconds, -0.2f), (0.37f, 0.34f), (0.52f, -0.12f), (0.68f, 0.06f), (0.85f, 0));

    static readonly AnimationGraph Graph = new AnimationGraph("Idle")
        .State("Idle", Rattle)
        .State("Drop", Drop)
        .State("Open", Open)
        .Transition(null, "Idle", animator => animator.StateTime > LidAngle.Duration);

    /// <param name="material">With <see cref="Chests.Swatches"/> as its texture.</param>
    public ChestRig(Material material)
    {
        var lid = new Node("Lid") { LocalPosition = Chests.Hinge };
        // The order must match Chests.BodyBone and Chests.LidBone, 0 and 1, which the mesh and the
        // poses use as indices.
        Node[] bones = [new Node("Box").With(lid), lid];
        Node = new Node("Chest").With(bones[0]);
        Renderer = Node.Add(new SkinnedMeshRenderer { Bones = bones, Mesh = SharedMesh.Value, Material = material });
        Animator = Node.Add(new Animator(bones, Graph));
    }

    public Node Node { get; }
    public SkinnedMeshRenderer Renderer { get; }
    public Animator Animator { get; }

    public static Material MaterialOf(ChestColors colors, Material? look = null)
    {
        // Copied first, because setting the texture would otherwise recolour everything that
        // shares the look.
        var material = (look ?? ModelMaterials.Outlined).Copy();
        material.MainTexture = Chests.Swatches(colors);
        return material;
    }

    /// <summary>Now and then something inside wants out.</summary>
    static void Rattle(Pose pose, float time, Animator animator)
    {
        // In each two-second round this rises from 0 at 1.4 s to 1 at 1.7 s and is back at 0 at 2
        // s, so the shaking swells and fades without a jump.
        var fit = float.SinPi(Scalar.InverseLerp(1.4f, 2, time % 2));
        pose.Turn(Chests.BodyBone, 0, 0, float.SinPi(time * 14) * 3.5f * fit);
        pose.Turn(Chests.LidBone, -MathF.Abs(float.SinPi(time * 7)) * 11 * fit);
        Squash(pose, -0.05f * fit);
    }

    static void Drop(Pose pose, float time, Animator animator)
    {
        var fallen = MathF.Min(time / FallSeconds, 1);
        // The box falls from rest: halfway through, at 0.15 s, it is still at 7 * (1 - 0.25) =
        // 5.25.
        pose.Move(Chests.BodyBone, 0, FallHeight * (1 - fallen * fallen), 0);
        pose.Turn(Chests.LidBone, -22 * float.SinPi(Scalar.InverseLerp(0.38f, 0.68f, time)));
        Squash(pose, LandingSquash.Evaluate(time));
    }

    static void Open(Pose pose, float time, Animator animator)
    {
        pose.Move(Chests.BodyBone, 0, OpeningHop.Evaluate(time), 0);
        pose.Turn(Chests.LidBone, -LidAngle.Evaluate(time));
        Squash(pose, OpeningSquash.Evaluate(time));
    }

    /// <summary>
    /// The width gains 0.6 of what the height loses, which nearly keeps the volume: 0.34 gives 0.66
    /// high and 1.204 wide and deep, 0.96 in all. A negative amount stretches.
    /// </summary>
    static void Squash(Pose pose, float amount) => pose.Scale(Chests.BodyBone, 1 + amount * 0.6f, 1 - amount, 1 + amount * 0.6f);
}
