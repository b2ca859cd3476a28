using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;

namespace Ringfall.Content.Match.Views;

/// <summary>What puts a player's cosmetics on a fighter.</summary>
static class FighterSkins
{
    /// <param name="holder">Active whenever the body may be, so that a hit's flash always runs out.</param>
    public static CharacterSkinHelper Dress(CharacterRig rig, Node holder) => holder.Add(new CharacterSkinHelper
    {
        skinnedMeshes = [.. rig.Meshes],
        charMaterial = ModelMaterials.Outlined,
        ghostMaterial = ModelMaterials.Ghost,
        seeThroughMaterial = ModelMaterials.SeeThrough,
        metalMaterial = ModelMaterials.Metal,
    });

    public static GliderSkinHelper Glider() => new Node("Glider").As(out var root).Add(new GliderSkinHelper { objectRoot = root });
}
