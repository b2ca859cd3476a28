/*
 * Builds the out-of-the-way 3D scene that the victory panel shows. Build lays out the character
 * with its camera, asks Crown for the crown set, and hands the results to a VictoryUiRenderer on
 * the root node it returns. The sets stay out of each other's pictures through distance, and the
 * whole stage is kept apart from other scenery by its depth and its own layer. Backdrop and Lens
 * supply the parts the sets share or fill in.
 */
using Ringfall.Client.Menus.Placement;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using Ringfall.Content.Stage;

namespace Ringfall.Content.Screens.Placement;

/// <summary>
/// Three small sets far below the island, for the placement panel: the character, the crown, and the confetti behind them.
/// </summary>
public static class VictoryStage
{
    const float Depth = -1000;

    /// <summary>Farther apart than any of their cameras sees.</summary>
    const float SetSpacing = 200;

    /// <summary>
    /// The cameras and the sun are masked to this layer, and Build puts the nodes on it. The two
    /// must name the same layer, or the cameras would find nothing to draw.
    /// </summary>
    static readonly int OwnLayer = Layers.MaskOf(Layers.Interface3D);

    public static Node Build()
    {
        var character = MenuFigure.Build().Turned(0, 168, 0);
        var camera = Lens(fieldOfView: 26).Placed(0, 1.5f, -6.4f).Turned(3, 0, 0);
        var crown = Crown().Placed(SetSpacing, 0, 0);
        var sun = new Node("Sun") { LocalRotation = Quaternion.Euler(30, 30, 0) }
            .With(new Sunlight { LayerMask = OwnLayer, CastsShadows = false });
        var stage = new Node("VictoryStage").Placed(0, Depth, 0).With(sun, character, camera, crown);
        // Runs once the sets are attached, because the layer is pushed down the tree as it stands
        // at this moment. A node added afterwards would not receive it.
        stage.SetLayerRecursively(Layers.Interface3D);
        return stage.With(new VictoryUiRenderer { crownAnimation = crown, character = character, characterRenderCamera = camera });
    }

    static VictoryCrownAnimationController Crown()
    {
        // Kept in a variable because the same object is both a component on the crown and the
        // controller's handle on the rotation.
        var spin = new RotateController { axis = Vector3.Up, rotateSpeed = 50 };
        var crown = new Node("Crown").With(Treasure.Crown().At(0, -0.3f).ToMesh().ToNode("Model", ModelMaterials.CloseUp), spin);
        var glitter = crown.AddChild(Auras.Glitter(radius: 1).ToLayer());
        var followPoint = new Node("Aim").Placed(0, -0.5f, 0);
        var followRoot = new Node("Follow").With(followPoint);
        var crownCamera = Lens(fieldOfView: 24).Placed(0, 1, -3.4f);
        var backdrop = Backdrop().Placed(0, -4, 16).Turned(16, 0, 0);

        // Build moves this whole set by SetSpacing, so the offset here adds to that: the crown
        // ends up at x = 200 and this camera and the confetti at x = 400. That gives the confetti
        // a picture of its own, apart from the crown's.
        var backgroundCamera = Lens(fieldOfView: 40).Placed(SetSpacing, 0, -8);
        backgroundCamera.Background = Palette.Dusk;
        var confetti = Auras.ConfettiRain(width: 14).ToLayer().Placed(SetSpacing, 3.6f, 0);

        return new Node("CrownSet").With(crown, followRoot, crownCamera, backdrop, backgroundCamera, confetti)
            .Add(new VictoryCrownAnimationController
            {
                crownCamera = crownCamera,
                backgroundCamera = backgroundCamera,
                cameraFollowRoot = followRoot,
                cameraFollowPoint = followPoint,
                crown = crown,
                crownParticleEffect = glitter,
                confetti = confetti,
                flyAnimationPoints = [new(-2, -3, 9), new(3, 1, 7), new(1, 0.8f, 2), Vector3.Zero],
                backdrop = backdrop,
                crownRotateController = spin,
            });
    }

    /// <summary>Rings of dusk, wide enough to fill the picture wherever the camera turns.</summary>
    static Node Backdrop()
    {
        const float RingWidth = 1.6f;
        // Ring i covers the radii from 1.6 * i to 1.6 * (i + 1), so 24 rings meet without gaps and
        // reach 38.4. The remainder is taken before the multiplication, so odd rings are 0.09
        // lighter and even ones plain dusk.
        var rings = Shapes.Repeat(24, i => Shapes.Hoop(i * RingWidth, (i + 1) * RingWidth, Palette.Dusk.Lighter(i % 2 * 0.09f), sides: 64));
        return rings.TurnX(90).TwoSided().Glowing().ToMesh().ToNode("Backdrop", Material.Default);
    }

    /// <summary>
    /// Far is 80 against a spacing of 200 between sets, which is what keeps a neighbouring set out
    /// of view. Raise the spacing too if this has to grow.
    /// </summary>
    static Camera Lens(float fieldOfView) =>
        new Node("Camera").Add(new Camera { FieldOfView = fieldOfView, LayerMask = OwnLayer, Far = 80 });
}
