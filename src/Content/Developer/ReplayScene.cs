/*
 * Assembles a match scene whose HUD is worked by a ReplayPlayer. Build hands MatchScene the map
 * and the HUD, then adds the debug components and the marker layer. Hud creates the widgets first,
 * then the player that refers to them, then the canvas that shows them. Character is passed on as
 * a factory, so a call to it makes a separate figure with its own rig, weapons and muzzle.
 */
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Telemetry.Replays;
using Ringfall.Client.Telemetry.Tools.Authoring;
using Ringfall.Content.Hud;
using Ringfall.Content.Match;
using Ringfall.Content.Match.Views;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Sim.Maps;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Developer;

/// <summary>A match scene without a match, in which a <see cref="ReplayPlayer"/> works the few widgets that a recording can fill.</summary>
public static class ReplayScene
{
    /// <summary>A recorded position is this far above the feet.</summary>
    const float Hip = 0.5f;

    public static Node Build(MapLayout map) => MatchScene.Build(map, Hud()).With(
        new LocalDebugRunner { map = map.Name },
        new Node("No match").With(new DebugSimulationDisabler()),
        SurveyScenes.Markers(lineWidth: 0.04f));

    static Node Hud()
    {
        var bar = new BottomBar();
        var crosshair = FeedbackTemplates.Crosshair();
        var numbers = FeedbackTemplates.NamePlates();
        // The player only refers to these widgets; they are seen because the canvas below holds
        // them too. The crosshair lookup takes the first controller under its node and fails if
        // there is none.
        var player = new ReplayPlayer
        {
            characterTemplate = Character,
            damageHelper = numbers.Require<PlayerNameController>(),
            healthHelper = bar.Health,
            weaponHelper = bar.Weapon,
            crosshairHelper = crosshair.Node.GetAllInChildren<CrosshairController>()[0],
            killsHelper = Counter(),
            overlay = Text("", 25).Tinted(Color.Red).Aligned(Anchor.TopLeft),
            speedLabel = Title(),
        };
        var speed = HudParts.GlassRow(KeyCap("<"), player.speedLabel, KeyCap(">"))
            .Tall(SmallButtonHeight).At(Anchor.TopRight, -Margin, -Margin);
        var figures = Panel(player.overlay).At(Anchor.TopLeft, Margin, -200).Inactive();
        // The weapon card needs no entry here, as BottomBar has already nested it in bar.Health.
        return new Node("Replay").With(
            new DamageIndicatorController(),
            player,
            ScreenCanvas(0, numbers, crosshair, bar.Health, player.killsHelper, figures, speed));
    }

    /// <summary>
    /// The labels are told apart by position: 0 stands beside the "alive" icon, 1 beside the skull.
    /// </summary>
    static UIItemHelper Counter() =>
        Row(
                CounterTemplates.Figure("alive", Subheading().As(out var alive)),
                CounterTemplates.Figure("skull", Subheading().As(out var kills)))
            .Gap(SmallGap).At(Anchor.TopLeft, Margin, -Margin).Add(new UIItemHelper { labels = [alive, kills] });

    static ReplayCharacterHelper Character()
    {
        var rig = new CharacterRig(Cast.Skins[0], ModelMaterials.Outlined);
        var arms = new FighterArms(rig);
        // The root sits at the recorded position, so body and ground mark are lowered by Hip: a
        // root at height 0.5 puts both at 0.
        var root = new Node("Replay character").With(rig.Body.Placed(0, -Hip, 0), GroundMarks.Own.Lay().Placed(0, -Hip, 0), arms.Weapons);
        FighterSkins.Dress(rig, root);
        var muzzle = arms.Hand.AddChild(new Node("Muzzle").Placed(0, 0, 0.8f));
        return root.Add(new ReplayCharacterHelper { animator = rig.AnimateForMatch(), barrell = muzzle });
    }
}
