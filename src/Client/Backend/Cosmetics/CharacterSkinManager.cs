/*
 * Gives BaseSkinManager the settings key, fallback id and definitions for character skins; the
 * behaviour is inherited. Under another key, selections already stored would go unread.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The character skins.</summary>
public sealed class CharacterSkinManager : BaseSkinManager<CharacterSkinData, SharedCharacterSkinDefinition>
{
    public const string DefaultSkin = "SKIN1";

    protected override string SelectedSkinKey => "SELECTED_SKIN";
    protected override string DefaultSkinId => DefaultSkin;

    protected override List<SharedCharacterSkinDefinition> GetSharedSkins() => SharedTitleData.GetSharedSkins();
}
