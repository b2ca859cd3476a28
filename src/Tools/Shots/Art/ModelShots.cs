/*
 * Photographs the game's models in themed sheets, from menu poses and match animations to chests,
 * effects and icons. Take passes each sheet to its local Shoot as a factory, which builds it, lets
 * it run for the given seconds, saves it and destroys it. Most factories gather an array of nodes
 * for Sheet.Show, while Icons lays out a canvas of its own. Posing makes the close-up menu figures
 * and Fighter the outlined match figures, each pinned to its own level of detail.
 */
using Ringfall.Content.Effects;
using Ringfall.Content.Kit;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Icons;
using Ringfall.Content.Models.Things;
using Ringfall.Engine.Animation;

namespace Ringfall.Tools.Shots.Art;

/// <summary>Sheets of the cast, their motions, the things, the icons made from them, and the effects.</summary>
public sealed class ModelShots : ShotSet
{
    /// <summary>
    /// Shared by the fighters and the effects, so that both are seen from the same steep angle.
    /// </summary>
    const float MatchPitch = 50;
    /// <summary>
    /// Levels of detail for ForcedLevel: the figures of Posing use this one, those of Fighter the
    /// next.
    /// </summary>
    const int Fine = 0;
    const int Coarse = 1;

    static readonly Color Sky = Palette.Lagoon.Lighter(0.6f);

    public override string Name => "models";

    public override void Take(Studio studio)
    {
        Shoot("cast", 0.5f, () => Sheet.Show([.. Cast.Skins.Select(skin => Posing(skin, "IdleMenu"))], 7, new(2, 3.2f), 6, Sky));
        Shoot("fighters", 0.45f, () => Sheet.Show(Fighters(), 7, new(2.6f, 2.8f), MatchPitch, Palette.Meadow));
        Shoot("emotes", 1.3f, () => Sheet.Show(Emotes(), 4, new(2.4f, 2.9f), 6, Sky));
        Shoot("gliders", 0.5f, () => Sheet.Show(Gliding(), 4, new(4, 5.2f), 14, Sky));
        Shoot("things", 0.3f, () => Sheet.Show(Things(), 7, new(2.2f, 2.2f), 25, Palette.Sand));
        // The effects are built anew for each of the two pictures, so both times count from the
        // effects' own start.
        Shoot("effects-early", 0.07f, () => Sheet.Show(Effects(), 7, new(6, 6), MatchPitch, Palette.Meadow));
        Shoot("effects-late", 0.3f, () => Sheet.Show(Effects(), 7, new(6, 6), MatchPitch, Palette.Meadow));
        Shoot("icons", 0, Icons);

        void Shoot(string name, float seconds, Func<Node> show)
        {
            // Asked before show is called, so a picture that nobody wants costs no building.
            if (!studio.Wants(name))
                return;

            // The sheet has already been added to the scene by its factory; it is returned so that
            // it can be destroyed below.
            var sheet = show();
            studio.SaveAfter(seconds, name);
            sheet.DestroyNow();
        }
    }

    /// <summary>
    /// The pistol goes with "IdleMenu" alone; emotes and gliding leave the hands empty.
    /// </summary>
    static Node Posing(Skin skin, string state)
    {
        var rig = new CharacterRig(skin, ModelMaterials.CloseUp);
        rig.Lods.ForcedLevel = Fine;
        rig.AnimateForMenu().Play(state);
        if (state == "IdleMenu")
            rig.AddHandSocket("Gun").With(Guns.Of(WeaponID.PISTOL).Shape.ToMesh().ToNode("Gun", ModelMaterials.CloseUp));
        return rig.Body.Turned(0, 190, 0);
    }

    static Node[] Emotes()
    {
        string[] states = ["Movement", "parachute", "EmoteWave", "EmoteCry", "EmoteGuitar", "EmoteCrown", "EmoteCoffeeToast", "EmoteBow"];
        // Each state is worn by the skin of the same index, so the cast must have at least as many
        // skins as there are states, which is eight.
        return [.. states.Select((state, i) => Posing(Cast.Skins[i], state))];
    }

    static Node[] Gliding() =>
        [.. Gliders.Canopies.Keys.Select((id, i) => Posing(Cast.Skins[i * 2], "parachute").With(ModelCatalog.MeshOf(id).ToNode(id)))];

    static Node[] Fighters()
    {
        // The order counts: entry 0 is the run that the whole cast performs, and entries 1 and 2,
        // reloading and using, are picked out by index below to hold a gun.
        Action<Animator>[] doings =
        [
            animator => animator.SetFloat("ForwardVelocity", 1),
            animator => animator.SetBool("Reloading", true),
            animator => animator.SetBool("Using", true),
            animator => animator.SetBool("Jump", true),
            animator => animator.SetBool("Swimming", true),
            animator => animator.Play("Revive"),
            animator => animator.Play("Floating"),
        ];
        WeaponID[] guns = [.. Guns.All];
        // First the whole cast runs, with the guns handed out in turn and starting over when they
        // run out, each figure turned 26 degrees further than the last: 90, 116, 142. Then the
        // first skin performs each doing once.
        return
        [
            .. Cast.Skins.Select((skin, i) => Fighter(skin, guns[i % guns.Length], doings[0]).Turned(0, 90 + i * 26, 0)),
            .. doings.Select((doing, i) => Fighter(Cast.Skins[0], i is 1 or 2 ? WeaponID.AK : null, doing).Turned(0, 135, 0)),
        ];
    }

    static Node Fighter(Skin skin, WeaponID? gun, Action<Animator> doing)
    {
        var rig = new CharacterRig(skin, ModelMaterials.Outlined);
        var animator = rig.AnimateForMatch();
        rig.Lods.ForcedLevel = Coarse;
        // Set before the doing, so that the animator already knows whether the hands are full when
        // the motion begins.
        animator.SetBool("HasWeapon", gun is not null);
        doing(animator);
        if (gun is { } weapon)
            rig.AddHandSocket("Gun").With(Guns.Of(weapon).Shape.ToMesh().ToNode("Gun"));
        return rig.Body;
    }

    static Node[] Things()
    {
        // Built ahead of the list because its animator has to be started; the 0.3 seconds before
        // the picture are its time to open.
        var open = new ChestRig(ChestRig.MaterialOf(Chests.Rich));
        open.Animator.Play("Open");
        Shape[] gadgets =
        [
            Gadgets.TurretBase() + Gadgets.TurretHead().At(0, Gadgets.TurretPivotHeight),
            Gadgets.TurretBase() + Gadgets.RocketTurretHead().At(0, Gadgets.TurretPivotHeight),
            Gadgets.TrapPuddle() + Gadgets.TrapTub().At(0, 0.3f), Gadgets.HealingBeacon(), Gadgets.RespawnBlob(), Treasure.Crown(),
            Gadgets.Rocket().At(0, 0.5f), Gadgets.LauncherShell().At(0, 0.5f), Gadgets.Jetpack().At(0, 0.5f),
            Gadgets.RevivePump().At(0, 0.5f),
        ];
        // Sheet.Show adds the cell's place to a node's position instead of replacing it, so the
        // weapons keep the 0.5 by which they are raised here.
        return
        [
            .. ThingModels.Weapons.Keys.Select(id => ModelCatalog.MeshOf(id).ToNode(id).Placed(0, 0.5f, 0).Turned(0, 100, 0)),
            .. gadgets.Select(shape => shape.ToMesh().ToNode("Gadget").Turned(0, 140, 0)),
            new ChestRig(ChestRig.MaterialOf(Chests.Normal)).Node.Turned(0, 200, 0),
            open.Node.Turned(0, 200, 0),
        ];
    }

    static Node[] Effects() => [.. new[]
    {
        Bursts.MuzzleFlash(), Bursts.HitWorld(Palette.Sun), Bursts.HitAir(Palette.Sun), Bursts.HitEnemy(Palette.Coral), Bursts.HitShield(),
        Bursts.HitMetal(), Bursts.ItemPicked(), Bursts.Explosion(3, Palette.Coral), Bursts.Revive(), Bursts.RingDamage(), Bursts.Confetti(),
        Bursts.Dust(Palette.White), Bursts.Debris(Palette.Wood, Palette.Bark), Bursts.BubblePop(1.6f, Palette.Rare),
        Bursts.Treasure(Palette.Epic),
        Bursts.MetalGleam().ToLayer(), Auras.SwimRipples().ToLayer(), Auras.RunDust().ToLayer(), Auras.JetpackFizz(),
        Auras.Invincibility().ToLayer(),
        Auras.Poison().ToLayer(), Auras.VampireHealing().ToLayer(), Auras.Berserk().ToLayer(), Auras.Healing(2.5f),
        Auras.SmokeScreen(2.5f).ToLayer(),
        Auras.Tracer(Palette.Orange).ToLayer().Turned(0, 90, 0), Auras.Halo(Palette.Epic, 3).ToLayer(), Auras.Glitter(1).ToLayer(),
    }.Select(effect => effect.Placed(0, 3, 0))];

    /// <summary>
    /// Adds its canvas to the scene itself, as Sheet.Show does for the other sheets.
    /// </summary>
    static Node Icons()
    {
        ModelCatalog.Register();
        // Sixteen icons to a row, 120 apart, with rows 134 apart: icon 17 lands at 120, -134. The
        // query is lazy, so the sprites load when the canvas below spreads it, after Register has
        // run.
        var icons = ModelIcons.All.Keys.Select((address, i) =>
            Ui.Picture(Sprite.Load(address)).Sized(116).At(Anchor.TopLeft, i % 16 * 120, i / 16 * -134));
        var canvas = Ui.ScreenCanvas(0, [Ui.Solid(Palette.Cream).Fill(), .. icons]);
        Scene.Add(canvas);
        return canvas;
    }
}
