/*
 * Builds the body that takes a fighter's place when it falls. Build makes a second CharacterRig,
 * AddLimbs hangs rigid bodies on its bones, and a RagdollController receives both skeletons, the
 * living one as its reference. The fallen body, target, floor and wall all start inactive, while
 * the root that holds them does not.
 */
using Ringfall.Client.Match.Characters.Ragdolls;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Engine.Ragdolls;

namespace Ringfall.Content.Match.Views;

/// <summary>
/// A second body of the fighter's skeleton, with a box on each limb, and the stand-in floor and wall that it falls against.
/// </summary>
public static class FighterRagdoll
{
    const float SlabWidth = 12;
    /// <summary>
    /// Slab shifts its box by half of this, so the floor's box is centred 1 below its node and its
    /// top lies level with the node.
    /// </summary>
    const float SlabThickness = 2;

    public static RagdollController Build(CharacterRig living)
    {
        var rig = new CharacterRig(Cast.Skins[0], ModelMaterials.Outlined);
        var torso = AddLimbs(rig);
        // The target follows the hips at the torso box's centre, 0.25 above the bone, so AddLimbs
        // must run before the root is put together.
        var root = new Node("Ragdoll").With(
            new ActionHandler().As(out var tweens),
            new Node("Fallen body").With(rig.Body).Inactive().As(out var body),
            new Node("Target").With(new RagdollFollow { target = rig[Bone.Hips], localOffset = torso.Center })
                .Inactive().As(out var target),
            Slab("Floor", rig, new(SlabWidth, SlabThickness, SlabWidth), Vector3.Down).As(out var floor),
            Slab("Wall", rig, new(SlabWidth / 4, SlabWidth / 4, SlabThickness), Vector3.Back).As(out var wall));

        return root.Add(new RagdollController
        {
            actionHandler = tweens,
            skinHelper = FighterSkins.Dress(rig, root),
            ragdoll = body,
            ragdollScaleRoot = rig.Body,
            ragdollTarget = target,
            groundCollider = floor,
            wallCollider = wall,
            referenceRoot = living.Body,
            referenceArmature = new(living.Bones),
            ragdollArmature = new(rig.Bones),
        });
    }

    /// <summary>Returns the torso, from which the others hang.</summary>
    public static RigidBody AddLimbs(CharacterRig rig)
    {
        // The torso has to exist first, since the head, legs and arms are each joined to it. Every
        // box carries the rig as its group, as do the floor and wall.
        var torso = rig[Bone.Hips].Add(new RigidBody { Group = rig, Size = new(0.8f, 0.6f, 0.8f), Center = new(0, 0.25f, 0), Mass = 4 });
        rig[Bone.Head].Add(
            new RigidBody { Group = rig, JoinedTo = torso, Size = new(0.8f), Center = new(0, 0.36f, 0), Mass = 2, JointLimit = 25 });
        // A leg's box is 0.5 high and centred 0.25 below its bone, so its top lies at the joint it
        // swings from.
        foreach (var leg in (Bone[])[Bone.LeftLeg, Bone.RightLeg])
            rig[leg].Add(new RigidBody { Group = rig, JoinedTo = torso, Size = new(0.24f, 0.5f, 0.3f), Center = new(0, -0.25f, 0) });

        // An arm's box reaches from the shoulder along the bone's forward axis, from 0 to 0.5, not
        // downwards as a leg's does.
        foreach (var arm in (Bone[])[Bone.LeftShoulder, Bone.RightShoulder])
            rig[arm].Add(
                new RigidBody { Group = rig, JoinedTo = torso, Size = new(0.2f, 0.2f, 0.5f), Center = new(0, 0, 0.25f), JointLimit = 100 });

        return torso;
    }

    /// <summary>A block whose face passes through its node.</summary>
    static Node Slab(string name, object group, Vector3 size, Vector3 inward) =>
        new Node(name).With(new RigidBody { Group = group, IsKinematic = true, Size = size, Center = inward * SlabThickness / 2 })
            .Inactive();
}
