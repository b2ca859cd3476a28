/*
 * SetWeapon paints the tier's colours and ends in UpdateReplay, which swaps only the icon;
 * UpdateAmmo runs apart from both and rewrites the text only when the pair of numbers changes.
 */
namespace Ringfall.Client.Hud.Vitals;

/// <summary>The weapon beside the bars, on its tier's colour, with the shots that are left in it.</summary>
public sealed class WeaponUIHelper : Component
{
    public required Image weaponIcon;
    public required Graphic background;
    public required Graphic frame;
    public required Label magazine;

    (int, int)? shownAmmo;

    public void SetWeapon(WeaponDef? weapon, int tier)
    {
        // The tier indexes a list directly, so it must lie within it; no weapon takes tier 0's
        // colours.
        var colors = WeaponVisualsManager.Instance.GetTierSettings(weapon is null ? 0 : tier);
        (background.Color, frame.Color) = (colors.GlowColor, colors.MainColor);
        magazine.Node.Active = weapon is not null;
        UpdateReplay(weapon?.weaponID ?? WeaponID.MELEE);
    }

    public void UpdateAmmo(int current, int max)
    {
        if (shownAmmo != (current, max))
            magazine.Text = $"{current}/{max}";
        shownAmmo = (current, max);
    }

    public void UpdateReplay(WeaponID weapon) => weaponIcon.Sprite = UIIconManager.Instance.GetWeaponIcon(weapon);
}
