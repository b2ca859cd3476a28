/*
 * Draws the shoot control again only when the weapon or tier differs from the last pair drawn,
 * kept in a nullable field; as that starts empty, the first call draws even with no weapon.
 */
namespace Ringfall.Client.Hud.Vitals;

/// <summary>The face of the shoot control: the weapon on its tier's colour, or a glove.</summary>
public sealed class ShootButtonUIHelper : Component
{
    public required Node commonBackground;
    public required Node epicBackground;
    public required Node legendaryBackground;
    public required Node meleeIcon;
    public required Image weaponIcon;

    (WeaponDef?, int)? shown;

    public void SetWeapon(WeaponDef? weapon, int tier)
    {
        if (shown == (weapon, tier))
            return;

        shown = (weapon, tier);
        meleeIcon.Active = weapon is null;
        weaponIcon.Node.Active = weapon is not null;
        weaponIcon.Sprite = weapon is null ? null : UIIconManager.Instance.GetIcon(weapon.ID).icon;
        // Without a weapon the common background shows whatever the tier; with one, a tier outside
        // 0 to 2 lights none.
        commonBackground.Active = weapon is null || tier == 0;
        epicBackground.Active = weapon is not null && tier == 1;
        legendaryBackground.Active = weapon is not null && tier == 2;
    }
}
