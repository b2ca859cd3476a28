/*
 * Registers a view template for each loot box, projectile and deployable, all under "Views/".
 * Shared meshes are set up once, at registration, while the functions passed to View run later and
 * build the nodes around them. Once wraps each mesh in a Lazy and lists it in Models, which
 * MakeModelsAhead walks, so Register has to run before it. The chests' meshes are kept apart, as a
 * near and a far pair.
 */
using Ringfall.Client.Match.Characters.Weapons;
using Ringfall.Client.Match.Effects.Bullets;
using Ringfall.Client.Match.World.Deployables;
using Ringfall.Client.Match.World.Props;
using Ringfall.Content.Effects;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Things;
using Ringfall.Content.World;
using Ringfall.Engine.Particles;
using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Content.Match.Views;

/// <summary>The views of loot boxes, of projectiles, and of what skills set down.</summary>
public static class ThingViews
{
    /// <summary>A deployable's entity stands this far above the ground.</summary>
    const float Clearance = 0.2f;

    const float ShieldRadius = 1.6f;
    const float SmokeRadius = 4;
    const float TrapRadius = 3.5f;
    const float HealingRadius = 4.5f;

    /// <summary>
    /// Passed to the destructible's controller as its visual offset, 0.6 above the box's origin.
    /// </summary>
    static readonly Vector3 Lid = Vector3.Up * 0.6f;

    /// <summary>
    /// The sine completes one full wave over the texture's height, so its ends match and it repeats
    /// without a seam. It has to repeat, since the shield's UVs run beyond 0 to 1.
    /// </summary>
    static readonly Material Soap = new("Soap")
    {
        Shader = "bubble",
        Blend = Blend.Alpha,
        MainTexture =
            Texture.Paint(4, 32, uv => Color.Lerp(Palette.Rare.Lighter(0.3f), Palette.White, float.SinPi(uv.Y * 2)), repeats: true),
    };

    static readonly Lazy<NearAndFar> ChestMeshes = new(() => new NearAndFar(Chests.Unpainted().ToMesh(), Chests.Distant().ToMesh()));

    /// <summary>The models that the views share, each made when a view first needs it unless made ahead.</summary>
    static readonly List<Lazy<Mesh>> Models = [];

    public static void Register()
    {
        // Registering again adds every model anew. Without this, the list would keep the old ones
        // and MakeModelsAhead would build meshes that no view uses.
        Models.Clear();
        LootBox("LootBox", Chests.Normal, MatchEffects.BoxOpen);
        LootBox("EpicLootBox", Chests.Rich, MatchEffects.EpicBoxOpen);

        Projectile("Grenade", Gadgets.Grenade, Palette.Sun, ParticleShape.Twinkle);
        Projectile("LauncherGrenade", Gadgets.LauncherShell, Palette.Epic, ParticleShape.Puff);
        Projectile("Rocket", Gadgets.Rocket, Palette.Orange, ParticleShape.Puff);
        Projectile("SmokeCanister", Gadgets.SmokeCanister, Palette.Stone, ParticleShape.Puff);
        // A carrier is a smaller copy of what it sets down, or of its head. The scale is applied
        // to the shape before the mesh is made, so each carrier has a mesh of its own.
        Projectile("TurretCarrier", () => Gadgets.TurretHead().Scaled(0.6f), Palette.Lagoon, ParticleShape.Twinkle);
        Projectile("RocketTurretCarrier", () => Gadgets.RocketTurretHead().Scaled(0.6f), Palette.Coral, ParticleShape.Twinkle);
        Projectile("TrapCarrier", () => Gadgets.TrapTub().Scaled(0.7f), Palette.Blossom, ParticleShape.Bubble);
        Projectile("BeaconCarrier", () => Gadgets.HealingBeacon().Scaled(0.5f), Palette.Uncommon, ParticleShape.Plus);

        Turret("Turret", Gadgets.TurretHead, WeaponID.DEPLOYABLE_TURRET);
        Turret("RocketTurret", Gadgets.RocketTurretHead, WeaponID.DEPLOYABLE_ROCKET_TURRET);
        RegisterOtherDeployables();
    }

    static void RegisterOtherDeployables()
    {
        // The UVs are taken from the position, from -1.6 to 1.6, so the soap's stripes run level
        // around the ball and repeat a little over three times from bottom to top.
        var bubble = Once(() => Shapes.Ball(ShieldRadius, Palette.White, 20).Map(corner => corner with { UV = corner.Position.XY }));
        View("Shield", () => Deployable(bubble.Value.ToNode("Bubble", Soap).With(new UVScroll { scrollSpeed = new(0, -0.6f) })));

        var board = Once(Gadgets.BackShield);
        View("BackShield", () => Deployable(board.Value.ToNode("Board")));

        // Tub and puddle are joined into one mesh. Only the puddle is stretched to the trap's
        // radius, and it lies 0.08 up, clear of the ground.
        var trap = Once(() => Gadgets.TrapTub() + Gadgets.TrapPuddle().Scaled(TrapRadius, 1, TrapRadius).At(0, 0.08f));
        View("StickyTrap", () => Deployable(Grounded(trap.Value.ToNode("Trap"))));

        var beacon = Once(Gadgets.HealingBeacon);
        View("HealingBeacon", () => Deployable(Grounded(beacon.Value.ToNode("Beacon").With(new Rotate(), Auras.Healing(HealingRadius)))));

        View("Smoke", () =>
        {
            // Smoke has no mesh, so there is nothing for Once to share or for MakeModelsAhead to
            // make. Its view object is passed in to outlive the entity, which leaves the cloud in
            // place after the simulation has removed it.
            var smoke = Auras.SmokeScreen(SmokeRadius);
            var view = Deployable(smoke.ToLayer().Placed(0, 1.2f, 0), new EntityViewObject { OutlivesEntity = true });
            return view.With(new SmokeBombVisualController { entityView = view, effect = smoke });
        });
    }

    static void View(string name, Func<SceneObject> build) => Templates.Register($"Views/{name}", () => build().Named(name));

    /// <summary>
    /// Makes every view's model on the calling thread: made by the first turret, trap or rocket of a match, one would stall its frame
    /// by a millisecond or more. So would their outlines.
    /// </summary>
    public static void MakeModelsAhead()
    {
        // These two are not in Models, so the loop below would miss them.
        ChestMeshes.Value.Near.MakeOutlinesAhead(silhouette: false);
        ChestMeshes.Value.Far.MakeOutlinesAhead(silhouette: false);
        foreach (var model in Models)
            model.Value.MakeOutlinesAhead(silhouette: false);
    }

    /// <summary>
    /// Call it while registering, outside the function given to View. Called inside, it would make
    /// a new mesh for every view and lengthen Models each time.
    /// </summary>
    static Lazy<Mesh> Once(Func<Shape> model)
    {
        var mesh = new Lazy<Mesh>(() => model().ToMesh());
        Models.Add(mesh);
        return mesh;
    }

    /// <summary>
    /// Lowers a model by the entity's clearance, so that a model whose origin is at its base stands
    /// on the ground. The shield, back shield and smoke do without it.
    /// </summary>
    static Node Grounded(Node model) => model.Placed(0, -Clearance, 0);

    static void LootBox(string name, ChestColors colors, string openEffect)
    {
        // Boxes of one kind share this material, which is made when the first of them is built.
        var material = new Lazy<Material>(() => ChestRig.MaterialOf(colors));
        View(name, () =>
        {
            // Whichever way the box stands in the simulation, it shows the camera its lock.
            var chest = new ChestRig(material.Value);
            var view = new EntityViewObject();
            view.Created += _ => chest.Node.Rotation = Quaternion.Euler(0, 180 + Dice.Range(-25f, 25f), 0);
            // The position is read once the view has been created, not while the template is being
            // built. In a scene without a SceneryDetail the box is simply not tracked.
            view.Created += _ => Scene.Find<SceneryDetail>()?.Track(chest.Renderer, ChestMeshes.Value, view.Node.Position);
            // A random head start keeps the boxes from moving in step.
            chest.Animator.Advance(Dice.Value);
            return new Node().With(
                view,
                chest.Node,
                new DestructibleObjectController { _destroyEffect = openEffect, scaleEffectRoot = chest.Node, visualOffset = Lid });
        });
    }

    static void Projectile(string name, Func<Shape> model, Color color, ParticleShape trail)
    {
        var mesh = Once(model);
        // The body is a node of its own, so the bullet's controller can turn or move the model
        // without dragging the halo and trail along.
        View(name, () => new Node().With(
            new EntityViewObject { WaitsForVerification = false }.As(out var view),
            Auras.Halo(color, 1.5f).As(out var glow).ToLayer(),
            Auras.Trail(trail, 0.4f, Palette.White, color).ToLayer(),
            mesh.Value.ToNode("Model").As(out var body),
            new BulletVisualController { visualRoot = body },
            new ProjectileVisualEffectsController { entityView = view, glow = glow }));
    }

    static void Turret(string name, Func<Shape> headModel, WeaponID weapon)
    {
        // Both meshes are made ready here, so that every turret of this name shares them.
        var (stand, top) = (Once(Gadgets.TurretBase), Once(headModel));
        View(name, () =>
        {
            var muzzle = new Node("Muzzle") { LocalPosition = Gadgets.TurretMuzzle };
            // The muzzle hangs from the head and the head from the base. Turning the head thus
            // carries the muzzle with it and leaves the base still, while lowering the base onto
            // the ground lowers all three.
            var head = top.Value.ToNode("Head").Placed(0, Gadgets.TurretPivotHeight, 0).With(muzzle);
            var view = Deployable(Grounded(stand.Value.ToNode("Base").With(head)));
            var barrels = new BarrelPositionHelper(new BarrelPosition { weapon = weapon, barrel = muzzle });
            return view.With(new TurretVisualController { entityView = view, rotateRoot = head, barrelHelper = barrels });
        });
    }

    /// <summary>
    /// Wraps a model in what every deployable's view has: the view object, the bullet target and
    /// the visual controller. It returns the view object instead of the node, so that callers can
    /// hand it to their own controllers and add those to it. Without an ownView, a plain one is
    /// made.
    /// </summary>
    static EntityViewObject Deployable(Node model, EntityViewObject? ownView = null)
    {
        var view = new Node().Add(ownView ?? new EntityViewObject());
        return view.With(
            model,
            new BulletTargetVisualController(),
            new DeployableVisualController { entityView = view, effectRoot = view.Node, visualRoot = model });
    }
}
