/*
 * Reads and writes the selected id straight through SaveManager, under the subclass's key, with no
 * copy kept here. DefaultSkinId is the fallback for the read, and setting an id saves the settings
 * at once.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>Keeps the one selected cosmetic of a kind in the settings.</summary>
public abstract class BaseSkinManager<TData, TDefinition> : BaseCosmeticsManager<TData, TDefinition>, ISkinManager<TData>
    where TData : BaseSkinData, new()
    where TDefinition : SharedRarityItemDefinition
{
    public string SelectedSkinID
    {
        get => SaveManager.Instance.GetString(SelectedSkinKey, DefaultSkinId);
        set
        {
            SaveManager.Instance.SetString(SelectedSkinKey, value);
            SaveManager.Instance.Save();
        }
    }

    protected abstract string DefaultSkinId { get; }

    public override bool IsCosmeticEquipped(string cosmeticId) => SelectedSkinID == cosmeticId;
}
