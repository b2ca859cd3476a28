/*
 * Ties the worn-item list to gliders: WornCosmeticsView selects and stores through Wardrobe, and
 * this class adds the preview.
 */
namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>The list of gliders.</summary>
public sealed class GliderSkinsView : WornCosmeticsView<GliderSkinData>
{
    protected override ISkinManager<GliderSkinData> Wardrobe => SkinManager.Instance.GliderSkinManager;

    protected override void OnItemSelected(GliderSkinData item, bool isLocked) => list.selectedView.SetSelegtedGlider(item, isLocked);
}
