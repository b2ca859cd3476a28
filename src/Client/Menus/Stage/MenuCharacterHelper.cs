/*
 * Hands a skin to its helper and switches weapon and glider separately: Init starts with the
 * weapon shown and the glider hidden, and showing the glider later does not put the weapon away.
 */
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Menus.Stage;

/// <summary>Dresses a plain character model.</summary>
public sealed class MenuCharacterHelper : Component
{
    public required Animator charAnimator;
    public required Node glider;
    public required Node weapon;
    public required CharacterSkinHelper skinHelper;

    public void Init(string skinId)
    {
        SetSkin(skinId);
        ShowWeapon(true);
        ShowGlider(false);
    }

    public void SetSkin(string skinId) => skinHelper.SetSkin(skinId);

    public void ShowWeapon(bool isVisible) => weapon.Active = isVisible;

    public void ShowGlider(bool isVisible) => glider.Active = isVisible;
}
