using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Icons;
using Ringfall.Content.Models.Things;

namespace Ringfall.Content.Models;

/// <summary>Offers every model, texture and picture under the address that the catalog and the match's data give for it.</summary>
public static class ModelCatalog
{
    static readonly Dictionary<string, Lazy<Mesh>> Meshes = ThingModels.Weapons.Concat(ThingModels.Items)
        .Select(thing => (Id: thing.Key, Model: thing.Value))
        .Concat(Gliders.Canopies.Select(glider => (Id: glider.Key, Model: (Func<Shape>)(() => Gliders.Rigged(glider.Value())))))
        .ToDictionary(thing => thing.Id, thing => new Lazy<Mesh>(() => thing.Model().ToMesh()));

    /// <summary>The mesh of a pickup, a catalog item or a glider.</summary>
    public static Mesh MeshOf(string id) => Meshes[id].Value;

    public static void Register()
    {
        foreach (var id in Meshes.Keys)
            Templates.Register($"Models/{id}", () => MeshOf(id).ToNode(id, ModelMaterials.CloseUp));

        foreach (var skin in Cast.Skins)
        {
            Templates.Register($"Models/{skin.Id}", () => new CharacterRig(skin, ModelMaterials.Outlined).Body);
            AssetLibrary.Register($"Textures/{skin.Id}", () => Texture.White);
        }

        foreach (var (id, colors) in Chests.Offers)
            AssetLibrary.Register($"Textures/{id}", () => Chests.Swatches(colors));

        foreach (var (address, icon) in ModelIcons.All.Concat(ModelIcons.InSkinColors))
            AssetLibrary.Register(address, () => Sprite.Packed(icon));
    }

    /// <summary>
    /// Paints the faces in every skin colour on a thread of low priority, heads first, so that a face seldom stalls a frame when it
    /// first shows: each takes a tenth of a second or more. Nothing waits for it.
    /// </summary>
    public static void PaintSkinColorsAhead() => new Thread(() =>
    {
        foreach (var icon in ModelIcons.InSkinColors.OrderBy(icon => !icon.Key.StartsWith("Heads/", StringComparison.Ordinal)))
            _ = icon.Value.Value;
    })
    { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Skin colours" }.Start();

    /// <summary>Makes everything on a background thread, so that nothing stalls a frame when it first appears.</summary>
    public static Task WarmUpAsync() => Task.Run(() =>
    {
        foreach (var skin in Cast.Skins)
            _ = (skin.FineMesh, skin.CoarseMesh, skin.DistantMesh);
        foreach (var mesh in Meshes.Values)
            _ = mesh.Value;
        foreach (var icon in ModelIcons.All.Values)
            _ = icon.Value;

        // Every model is drawn outlined, and a fighter also with the silhouette that tells its side.
        foreach (var skin in Cast.Skins)
        {
            foreach (var mesh in (Mesh[])[skin.FineMesh, skin.CoarseMesh, skin.DistantMesh])
                mesh.MakeOutlinesAhead(silhouette: true);
        }

        foreach (var mesh in Meshes.Values)
            mesh.Value.MakeOutlinesAhead(silhouette: false);
    });
}
