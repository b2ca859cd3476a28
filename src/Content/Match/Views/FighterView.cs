/*
 * Registers the template that a fighter's view is built from, and builds it. Build makes the
 * skeleton first, then hangs the guns, tools, ragdoll, sounds and effects on or beside it, and
 * last gives them all to a CharacterVisualController. The entity's origin lies at the hip, so
 * whatever belongs at the feet is lowered by Hip. The respawn blob and revive pump are lazy meshes
 * shared by all fighters, which MakeModelsAhead can make before a match needs them.
 */
using Ringfall.Client.Match.Characters;
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World.Props;
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;
using Ringfall.Content.Sounds;
using Ringfall.Engine.Particles;

namespace Ringfall.Content.Match.Views;

/// <summary>A player's or a bot's view.</summary>
public static class FighterView
{
    /// <summary>The entity's position is this far above its feet.</summary>
    const float Hip = 0.5f;

    /// <summary>The height above the feet that a dash rolls about.</summary>
    const float Middle = 0.95f;

    const float RollSeconds = 0.38f;

    /// <summary>
    /// The roll starts fast and eases out: 40% of it is done after 30% of the time, about 0.11
    /// seconds, and the last 30% of the time covers only 15%.
    /// </summary>
    static readonly Curve Roll = Curve.Linear((0, 0), (0.3f, 0.4f), (0.7f, 0.85f), (1, 1));
    static readonly Lazy<Mesh> Blob = new(() => Gadgets.RespawnBlob().ToMesh());
    static readonly Lazy<Mesh> Pump = new(() => Gadgets.RevivePump().ToMesh());

    /// <summary>
    /// Only the method is registered here, so no fighter is built and no mesh is made until the
    /// template is used.
    /// </summary>
    public static void Register() => Templates.Register("Entities/Player", Build);

    /// <summary>Makes the respawn blob and the revive pump with their outlines, which the first of each in a match would make.</summary>
    public static void MakeModelsAhead()
    {
        Blob.Value.MakeOutlinesAhead(silhouette: false);
        Pump.Value.MakeOutlinesAhead(silhouette: false);
    }

    static Node Build()
    {
        // The rig comes first because the animator, arms, sockets, outline and skin all take their
        // bones or meshes from it. It is dressed in the first skin of the cast to begin with.
        var rig = new CharacterRig(Cast.Skins[0], ModelMaterials.Outlined);
        var animator = rig.AnimateForMatch();
        var arms = new FighterArms(rig);
        var tool = rig.AddHandSocket("Revive tool").With(Pump.Value.ToNode("Pump")).Inactive();
        var marker = GroundMarks.Own.Lay().Inactive();
        var glider = FighterSkins.Glider();

        // The pivot sits 0.45 above the entity and the body 0.95 below the pivot, which puts the
        // feet at -0.5, where they would be without it. Both offsets must use the same Middle, or
        // the fighter would float or sink while it stands.
        var roll = new Node("Roll").Placed(0, Middle - Hip, 0).With(rig.Body.Placed(0, -Middle, 0));
        var blob = Blob.Value.ToNode("Respawn blob").With(new Rotate()).Placed(0, -Hip, 0).Inactive();
        // What hangs here is hidden or shown along with the body. The ragdoll, sounds and the two
        // effect nodes are kept outside, directly under the fighter.
        var visuals = new Node("Visuals").With(roll, blob, glider.Placed(0, -Hip, 0), new Node("Feet").Placed(0, -Hip, 0).With(marker));
        var effects = new Node("Effects");
        var spawnedEffects = new Node("Spawned effects");
        var ragdoll = FighterRagdoll.Build(rig);
        var sounds = SoundTemplates.Character();

        // Arguments are evaluated in order, so the view and the tweens are caught by As before the
        // controller at the end uses them. The controller must stay behind them.
        return new Node("Fighter").With(
            new EntityViewObject().As(out var view),
            new ActionHandler().As(out var tweens),
            new PlayerViewEvents(),
            arms.Weapons,
            visuals,
            effects,
            spawnedEffects,
            ragdoll,
            sounds,
            new CharacterVisualController
            {
                entityView = view,
                actionHandler = tweens,
                skinHelper = FighterSkins.Dress(rig, visuals),
                gliderSkinHelper = glider,
                weaponVisuals = arms.Weapons,
                barrelHelper = arms.Barrels,
                weaponRoot = arms.Hand,
                oneHandedGuns = Guns.OneHanded,
                weaponArm = rig[Bone.RightShoulder],
                ragdoll = ragdoll,
                playerSounds = sounds,
                statusEffects = Status(visuals.AddChild(new Node("Status")), arms.Back),
                outlinable = Outline(rig),
                ownMarker = marker,
                lodGroup = rig.Lods,
                charAnimator = animator,
                visualRoot = visuals,
                parachuteRoot = glider.Node,
                respawnBlob = blob,
                reviveTool = tool,
                effectRoot = effects,
                InstantiatedEffectRoot = spawnedEffects,
                dashRoll = new DashRoll(roll, Roll, RollSeconds),
                noWeaponOverride = new(Turn(rig[Bone.LeftShoulder], 8), Turn(rig[Bone.RightShoulder], 8)),
                pistolOverride = new(new BoneOverride(rig[Bone.LeftShoulder], new(20, -55, 0))),
                sprintOverride = new(Turn(rig[Bone.Head], -6)),
                dashOverride = new(Turn(rig[Bone.Head], 45), Turn(rig[Bone.LeftLeg], -70), Turn(rig[Bone.RightLeg], -70)),
            });
    }

    /// <summary>
    /// A positive pitch tips a bone's forward axis down, as it does for the camera. A dash thus
    /// bends the head down by 45 degrees and swings both legs the other way by 70, which tucks the
    /// fighter up for its roll.
    /// </summary>
    static BoneOverride Turn(Node bone, float pitch) => new(bone, new Vector3(pitch, 0, 0));

    static CharacterOutline Outline(CharacterRig rig) => new()
    {
        renderers = rig.Meshes,
        ownColor = Palette.White,
        allyColor = Palette.Lagoon,
        enemyColor = Palette.Coral,
        allyOutlineColor = Palette.Lagoon.Lighter(0.6f),
        enemyOutlineColor = Palette.Sun,
    };

    /// <summary>The effects hang below the body's root, so that they hide in the grass with it and give nobody away.</summary>
    static StatusEffects Status(Node root, Node back)
    {
        // Some effects are handed over as nodes and others as emitters. The jetpack's fizz alone
        // hangs from the back socket instead of the status node, so it moves with the back.
        return new StatusEffects
        {
            waterParticles = Place(0, Auras.SwimRipples().ToLayer()),
            jetpackParticles = back.AddChild(Auras.JetpackFizz().Placed(0, -0.4f, 0)),
            invincibilityParticles = Place(Middle, Auras.Invincibility().ToLayer()),
            shieldIdleParticles = Place(Middle, Auras.ShieldReady().ToLayer()),
            poisonParticles = At(Middle, Auras.Poison()),
            vampireDamageParticles = At(Middle, Auras.VampireDamage()),
            vampireHealingParticles = At(Middle, Auras.VampireHealing()),
            berserkParticles = At(Middle, Auras.Berserk()),
            metalGuyParticles = At(Middle, Bursts.MetalGleam()),
            runSmokeParticles = At(0.1f, Auras.RunDust()),
        };

        // Heights are given from the feet and turned into offsets from the entity: 0 becomes -0.5
        // and Middle becomes 0.45.
        Node Place(float height, Node effect) => root.AddChild(effect.Placed(0, height - Hip, 0));

        ParticleEmitter At(float height, ParticleEmitter emitter)
        {
            // These emitters must not start by themselves when the fighter is enabled, or every
            // one of its statuses would show at once. The emitter is returned, not its node, since
            // the controller's fields want something to play.
            emitter.PlaysOnEnable = false;
            Place(height, emitter.ToLayer());
            return emitter;
        }
    }
}
