using Ringfall.Client.Match.Characters.Weapons;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;
using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Content.Match.Views;

/// <summary>Every gun, in a fighter's hand and on its back, with its muzzle and its kick.</summary>
sealed class FighterArms
{
    const float GunScale = 1.1f;

    static readonly Dictionary<WeaponID, Lazy<Mesh>> Meshes =
        Guns.All.ToDictionary(gun => gun, gun => new Lazy<Mesh>(() => Guns.Of(gun).Shape.ToMesh()));
    static readonly Lazy<Mesh> Jetpack = new(() => Gadgets.Jetpack().ToMesh());

    /// <summary>
    /// Makes every gun and the jetpack now, on the calling thread: otherwise the first fighter of a match made them in its frame, and
    /// what they left lived on to be moved by a collection in the fight.
    /// </summary>
    public static void MakeModelsAhead()
    {
        foreach (var mesh in Meshes.Values)
            mesh.Value.MakeOutlinesAhead(silhouette: false);
        Jetpack.Value.MakeOutlinesAhead(silhouette: false);
    }

    public FighterArms(CharacterRig rig)
    {
        Hand = rig.AddHandSocket("Weapons").Scaled(GunScale);
        Back = rig.AddBackSocket();
        Weapons = new CharWeaponVisualController
        {
            weaponVisuals = Rack(Hand),
            holsterWeaponVisuals = Rack(rig.AddHolsterSocket()),
            backBackVisuals = [Back.AddChild(Jetpack.Value.ToNode("Jetpack").Inactive())],
        };

        var fist =
            new BarrelPosition { weapon = WeaponID.MELEE, barrel = Hand.AddChild(new Node("Fist")), weaponRaiseAngle = 0, effectScale = 0 };
        Barrels = new BarrelPositionHelper(Guns.All.Select(Barrel).Append(fist));
    }

    public Node Hand { get; }
    public Node Back { get; }
    public CharWeaponVisualController Weapons { get; }
    public BarrelPositionHelper Barrels { get; }

    static WeaponVisualItem[] Rack(Node socket) =>
        [.. Guns.All.Select(gun => new WeaponVisualItem(gun, socket.AddChild(Meshes[gun].Value.ToNode($"{gun}").Inactive())))];

    BarrelPosition Barrel(WeaponID gun)
    {
        var isHeavy = Guns.IsHeavy(gun);
        return new BarrelPosition
        {
            weapon = gun,
            barrel = Hand.AddChild(new Node("Muzzle") { LocalPosition = Guns.Of(gun).Muzzle }),
            weaponRaiseAngle = isHeavy ? 26 : 10,
            shootTime = isHeavy ? 0.07f : 0.04f,
            speedUp = 45,
            speedDown = 14,
            yMult = 0.1f,
            effectScale = isHeavy ? 1.2f : 0.85f,
        };
    }
}
