/*
 * Puts together one character for the menus: a rig with its animator, a gun and a cup in the hand,
 * an empty glider node and the props for three emotes. The constructor makes the node tree and
 * exposes the pieces that controllers switch or move. Build wraps such a figure in a
 * BackgroundMenuCharacter, while the player's character and the harbour's flyers use the
 * constructor and add their own controllers.
 */
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;
using Ringfall.Engine.Animation;
using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Content.Stage;

/// <summary>A character as the menus show it, facing +z: a body with a gun, a glider and the props of its emotes.</summary>
public sealed class MenuFigure
{
    /// <summary>
    /// These four meshes are shared by all figures. Their offsets are measured from the hand socket
    /// or bone that carries them, so a change to the rig's bones shifts them too.
    /// </summary>
    static readonly Mesh Cup = Gadgets.CoffeeCup().TurnY(180).At(-0.2f, -0.18f, 0.05f).ToMesh();
    static readonly Mesh Ukulele = Gadgets.Ukulele().Scaled(0.9f).TurnZ(72).At(-0.02f, 0.32f, 0.46f).ToMesh();
    static readonly Mesh Crown = Treasure.Crown().Scaled(0.8f).TurnZ(-12).At(0.08f, 0.03f).ToMesh();
    static readonly Mesh Gun = Guns.Of(WeaponID.AK).Shape.Scaled(0.86f).At(0, 0, 0.06f).ToMesh();

    public MenuFigure(Skin? skin = null)
    {
        // Without a skin the figure wears the first one in the cast, so that list must not be
        // empty.
        var rig = new CharacterRig(skin ?? Cast.Skins[0], ModelMaterials.CloseUp);
        Animator = rig.AnimateForMenu();
        Weapon = rig.AddHandSocket("Weapon").With(Gun.ToNode("Gun", ModelMaterials.CloseUp));
        CoffeeCup = rig.AddHandSocket("Cup").With(Cup.ToNode("Cup", ModelMaterials.CloseUp)).Inactive();
        // Starts hidden and without a model; whoever shows a glider has to fill this node.
        Glider = new Node("Glider").Inactive();
        // Body and glider hang from one node, so a sway applied here moves both together. The
        // helpers sit on Root above it and stay out of the sway.
        SwayRoot = new Node("Sway").With(rig.Body, Glider);
        SkinHelper = new CharacterSkinHelper
        {
            skinnedMeshes = [.. rig.Meshes],
            charMaterial = ModelMaterials.CloseUp,
            ghostMaterial = ModelMaterials.Ghost,
            seeThroughMaterial = ModelMaterials.SeeThrough,
            metalMaterial = ModelMaterials.Metal,
        };
        GliderHelper = new GliderSkinHelper { objectRoot = Glider };
        Root = new Node("Character").With(SwayRoot, SkinHelper, GliderHelper);

        // Props come last because AddProp needs Root and Animator to be set. Each hangs from a
        // bone and so follows the animation.
        AddProp(MenuAnimations.Guitar, rig[Bone.Chest], Ukulele.ToNode("Ukulele", ModelMaterials.CloseUp));
        AddProp(MenuAnimations.Crown, rig[Bone.RightHand], Crown.ToNode("Crown", ModelMaterials.CloseUp));
        AddProp(MenuAnimations.Cry, rig[Bone.Eyes], new Node("Tears").With(Tears(-1), Tears(1)));
    }

    public Node Root { get; }
    public Node SwayRoot { get; }
    public Node Weapon { get; }
    public Node Glider { get; }
    public Node CoffeeCup { get; }
    public Animator Animator { get; }
    public CharacterSkinHelper SkinHelper { get; }
    public GliderSkinHelper GliderHelper { get; }

    /// <summary>For a line-up, a reward card or the victory screen.</summary>
    public static BackgroundMenuCharacter Build()
    {
        // The random pace, from 0.8 to 1.2, keeps several figures in one picture from swaying in
        // step.
        var figure = new MenuFigure();
        return figure.Root.Add(new BackgroundMenuCharacter
        {
            characterSkinHelper = figure.SkinHelper,
            gliderSkinHelper = figure.GliderHelper,
            charAnimator = figure.Animator,
            gliderRoot = figure.Glider,
            weaponRoot = figure.Weapon,
            coffeeCup = figure.CoffeeCup,
            animationRoot = figure.SwayRoot,
            gliderAnimationDef = Breeze(Dice.Range(0.8f, 1.2f)),
        });
    }

    /// <summary>The sway of someone who hangs from a glider.</summary>
    public static ParachuteAnimationDef Breeze(float pace = 1, float yawDegrees = 10) => new()
    {
        yPosAmount = 0.1f, yPosChangeSpeed = 1.7f * pace,
        xPosAmount = 0.16f, xPosChangeSpeed = 1.1f * pace,
        yRotateAmount = yawDegrees, yRotateSpeed = 0.7f * pace,
        zRotateAmount = 3.5f, zRotateSpeed = 1.1f * pace,
    };

    /// <summary>
    /// The side is -1 or 1 and mirrors both the offset and the turn: side 1 sits at x = 0.27 with a
    /// yaw of 70, side -1 at -0.27 with -70.
    /// </summary>
    static Node Tears(int side) => Auras.Tears().ToLayer().Placed(side * 0.27f, 0, 0.38f).Turned(-35, side * 70, 0);

    /// <summary>
    /// The prop starts inactive, and its EmoteProp sits on Root and not on the prop that it
    /// switches. From then on the prop's state is overwritten at each late update, so setting it
    /// elsewhere has no lasting effect.
    /// </summary>
    void AddProp(string state, Node bone, Node prop) => Root.Add(new EmoteProp(Animator, state, bone.AddChild(prop.Inactive())));
}
