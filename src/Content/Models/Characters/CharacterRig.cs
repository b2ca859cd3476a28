using Ringfall.Content.Models.Characters.Motions;
using Ringfall.Engine.Animation;

namespace Ringfall.Content.Models.Characters;

/// <summary>A fresh body for a template: bones, a renderer for each level of detail, and an animator. Its feet are at its origin.</summary>
public sealed class CharacterRig
{
    const float Height = 2;

    /// <summary>The share of the picture's height from which a character is drawn with its finer mesh.</summary>
    const float CloseUpShare = 0.22f;

    /// <summary>Below this share it is a speck, seen from a glider.</summary>
    const float DistantShare = 0.045f;

    /// <summary>Bones without an animator, as a ragdoll needs them.</summary>
    public CharacterRig(Skin skin, Material material)
    {
        Bones = Skeleton.Build();
        Body = new Node("Body").With(Bones[0]);
        Meshes = [Renderer(skin.FineMesh, material), Renderer(skin.CoarseMesh, material), Renderer(skin.DistantMesh, material)];
        Lods = new LodGroup { Size = Height, Levels = [new(CloseUpShare, Meshes[0]), new(DistantShare, Meshes[1]), new(0, Meshes[2])] };
        Body.With(
            new Node("Fine").With(Meshes[0]), new Node("Coarse LOD1").With(Meshes[1]), new Node("Distant LOD2").With(Meshes[2]), Lods);
    }

    public Node Body { get; }

    /// <summary>In the order of <see cref="Bone"/>.</summary>
    public Node[] Bones { get; }

    /// <summary>The finest first.</summary>
    public SkinnedMeshRenderer[] Meshes { get; }

    public LodGroup Lods { get; }

    public Node this[Bone bone] => Bones[(int)bone];

    /// <summary>Adds the states "Movement", "parachute", "Revive" and "Floating", driven by the fighter's parameters.</summary>
    public Animator AnimateForMatch() => Body.Add(new Animator(Bones, new MatchMotions().Graph()));

    /// <summary>Adds the states "IdleMenu", "Movement", "parachute" and the emotes.</summary>
    public Animator AnimateForMenu() => Body.Add(new Animator(Bones, MenuMotions.Graph));

    /// <summary>A place for things held in the right hand, which point along its +z.</summary>
    public Node AddHandSocket(string name) => this[Bone.RightHand].AddChild(new Node(name).Placed(0, 0.05f, 0.02f));

    /// <summary>A place on the back for a gun that is slung across it.</summary>
    public Node AddHolsterSocket() =>
        this[Bone.Chest].AddChild(new Node("Holster").Placed(0.15f, 0.2f, -0.36f).Turned(-40, -90, 0).Scaled(0.8f));

    /// <summary>A place on the back for a pack.</summary>
    public Node AddBackSocket() => this[Bone.Chest].AddChild(new Node("Back").Placed(0, 0.36f, -0.46f));

    SkinnedMeshRenderer Renderer(Mesh mesh, Material material) => new() { Bones = Bones, Mesh = mesh, Material = material };
}
