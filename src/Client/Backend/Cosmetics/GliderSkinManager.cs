/*
 * Gives BaseSkinManager the settings key, fallback id and definitions for gliders; selection and
 * look-up are inherited. The key must stay stable for stored selections to be found.
 */
namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The gliders.</summary>
public sealed class GliderSkinManager : BaseSkinManager<GliderSkinData, SharedGliderSkinDefinition>
{
    public const string DefaultGlider = "GLIDER_DEFAULT";

    protected override string SelectedSkinKey => "SELECTED_GLIDER";
    protected override string DefaultSkinId => DefaultGlider;

    protected override List<SharedGliderSkinDefinition> GetSharedSkins() => SharedTitleData.GetSharedGliderSkins();
}
