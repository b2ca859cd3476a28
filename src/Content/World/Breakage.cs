/*
 * Sorts breakable props into four stuffs, each with its own debris, sound and leftover splinters.
 * Register stores the effects and residues under addresses made from the stuff's name, and Of
 * gives a prop's controller the same addresses. The two meet only through those strings, so both
 * must build them alike.
 */
using Ringfall.Client.Match.World.Props;
using Ringfall.Content.Effects;
using Ringfall.Content.Match;
using Ringfall.Content.Models;
using Ringfall.Sim.Maps.Descriptions;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.World;

/// <summary>How props break, and what is left lying.</summary>
public static class Breakage
{
    /// <summary>
    /// These words become parts of addresses: Timber leads to "Effects/BreakTimber" and
    /// "Effects/TimberResidue".
    /// </summary>
    const string Timber = "Timber", Pickets = "Pickets", Glass = "Glass", Powder = "Powder";

    public static void Register()
    {
        Register(Timber, "BreakWood", Wood, Wood.Lighter(0.25f));
        Register(Pickets, "BreakWood", Cream, White);
        Register(Glass, "BreakGlass", Lagoon.Lighter(0.65f), Lagoon);
        Register(Powder, "BreakWood", Coral, Bark);
    }

    internal static DestructibleObjectController Of(PropKind kind, Node model, Node? carried)
    {
        // The name is checked before the blast, so a fence or window keeps its own debris even if
        // its kind has a blast.
        var stuff = kind.Name switch
        {
            "fence" => Pickets,
            "window" => Glass,
            _ => kind.Blast is null ? Timber : Powder,
        };

        return new DestructibleObjectController
        {
            _destroyEffect = $"Effects/Break{stuff}",
            // A crate may lie on another, and would leave its planks in the air.
            residue = kind.Name == "crate" ? null : $"Effects/{stuff}Residue",
            visualOffset = Vector3.Up * 0.8f,
            scaleEffectRoot = model,
            scaleTo = 1.1f,
            linkedDestructible = carried,
        };
    }

    static void Register(string stuff, string sound, params Color[] colors)
    {
        // The mesh is made when the first residue needs it and then shared by all of that stuff.
        // The colours alternate, three pieces in the first and two in the second, so at least two
        // must be passed.
        var splinters = new Lazy<Mesh>(() =>
            Repeat(5, i => Box(0.55f, 0.08f, 0.16f, colors[i % 2], 0).TurnY(i * 83).At(0, 0.04f, 0.2f + i * 0.14f).TurnY(i * 137))
                .ToMesh());

        MatchEffects.Register($"Effects/Break{stuff}", () => Bursts.Debris(colors), sound);
        Templates.Register($"Effects/{stuff}Residue", () =>
            new Node("Residue").With(new MeshRenderer { Mesh = splinters.Value, CastsShadows = false }));
    }
}
