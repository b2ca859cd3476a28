/*
 * Binds the list of worn cosmetics to the manager of character skins, and hands the clicked skin
 * to the selected view.
 */
namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>The list of skins.</summary>
public sealed class CharacterSkinsView : WornCosmeticsView<CharacterSkinData>
{
    protected override ISkinManager<CharacterSkinData> Wardrobe => SkinManager.Instance.CharacterSkinManager;

    protected override void OnItemSelected(CharacterSkinData item, bool isLocked) => list.selectedView.SetSelegtedSkin(item, isLocked);
}
