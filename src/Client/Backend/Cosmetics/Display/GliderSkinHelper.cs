/*
 * Finds the glider's record and passes its model address to the inherited Show; without a record,
 * the display stays unchanged.
 */
namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Shows a glider by its id.</summary>
public sealed class GliderSkinHelper : TemplateDisplayHelper
{
    public void SetSkin(string? skinID, bool isMenu)
    {
        if (SkinManager.Instance.GliderSkinManager.GetItem(skinID) is { } glider)
            Show(glider.ModelAddress, isMenu);
    }
}
