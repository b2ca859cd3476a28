/*
 * Builds the inactive set for opening a box and hands its nodes to a LootboxHelper, which is what
 * callers get back. The box stands on the raft under one node, the orb and its burst share a
 * second, and the reward card waits under a third. Orb and card start inactive, so only the box
 * shows when the set is switched on.
 */
using Ringfall.Client.Menus.Shop.Boxes;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using Ringfall.Content.Screens.Shop;
using Ringfall.Engine.Particles;

namespace Ringfall.Content.Stage;

/// <summary>The set on which a box is opened: the box on a raft, the orb that it throws, and the card that the orb becomes.</summary>
public static class LootBoxStage
{
    /// <summary>
    /// Chest, raft and glitter are scaled from this one number, so they keep their proportions when
    /// it changes. The heights and the scale of the orb are separate and have to be adjusted by
    /// hand.
    /// </summary>
    const float BoxScale = 3.7f;

    /// <summary>The set is built large, so its outlines must be as well.</summary>
    static readonly Material Large = new("Large") { Outline = 0.06f, OutlineColor = Palette.Ink };

    public static LootboxHelper Build()
    {
        var chest = new ChestRig(ChestRig.MaterialOf(Chests.Normal, Large));
        var box = new Node("Box").With(chest.Node.Scaled(BoxScale).Turned(0, 212, 0));
        var stand = new Node("Stand").With(
            box,
            HarbourShapes.Raft().ToMesh().ToNode("Raft", Material.Default).Scaled(BoxScale * 0.88f),
            Auras.Glitter(1.2f).ToLayer().Scaled(BoxScale * 0.8f).Placed(0, 2.5f, 0));
        var orb = Sparks.Effect(
            "Orb",
            Auras.Halo(Palette.Lamp, 2.6f).ToLayer(),
            Auras.Trail(ParticleShape.Twinkle, 0.7f, Palette.White, Palette.Lamp, Palette.Sun).ToLayer(),
            ModelCatalog.MeshOf("XP_CURRENCY").ToNode("Star", Large)
                .With(new RotateController { axis = Vector3.Forward, rotateSpeed = 420 }));
        var burst = Bursts.Fanfare();
        var flying = new Node("Reward").With(orb, burst).Scaled(2).Inactive();
        var card = RewardCard.Build(out var booth);
        // Takes the rotation of the camera's pose for this set, so the card stays square to the
        // view. A change to that pose turns the card and the backdrop along with it.
        var display = new Node("Display") { LocalRotation = CameraPoses.LootBoxGaze }.Placed(0, 3.7f, 0).With(card).Inactive();
        var landing = new Node("Landing").With(display);
        // Stands exactly at the camera's pose, so the sunburst's distance of 45 is measured from
        // the eye.
        var backdrop = new Node("Backdrop") { LocalPosition = CameraPoses.LootBoxEye, LocalRotation = CameraPoses.LootBoxGaze }
            .With(Backdrops.Sunburst(Palette.Epic.Shaded(0.35f), Tones.Night, distance: 45));

        return new Node("LootBox").Inactive().With(backdrop, stand, landing, flying, booth).Add(new LootboxHelper
        {
            lootboxRoot = box,
            lootboxPosRoot = stand,
            rewardTargetPos = landing,
            rewardItem = flying,
            orb = orb,
            explosion = burst,
            lootboxRenderer = chest.Renderer,
            lootboxMaterial = Large,
            lootboxAnimator = chest.Animator,
            displayItemRoot = display,
            rewardHelper = card,
        });
    }
}
