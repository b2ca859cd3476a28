/*
 * Dresses a character and poses it with one prop at most. Skin, colour and glider go to the two
 * skin helpers, while poses go through Play, which starts an animation and shows its prop alone.
 * ShowGlider also turns on a sway that OnLateUpdate applies to animationRoot frame by frame, until
 * HideGlider stops it and straightens the root.
 */
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Menus.Stage;

/// <summary>A character outside a match: in a line-up, on a reward card or on the victory screen.</summary>
public sealed class BackgroundMenuCharacter : Component
{
    public required CharacterSkinHelper characterSkinHelper;
    public required GliderSkinHelper gliderSkinHelper;
    public required Animator charAnimator;
    public required Node gliderRoot;
    public required Node weaponRoot;
    public required Node coffeeCup;
    public required Node animationRoot;
    public required ParachuteAnimationDef gliderAnimationDef;

    bool _isParachuting;

    public bool IsSkinLoaded => characterSkinHelper.IsSkinLoaded;

    /// <param name="modelLod">Ignored: the level of detail follows the character's size on screen.</param>
    public void SetSkin(string skinID, int modelLod = 0) => characterSkinHelper.SetSkin(skinID);

    public void SetSkinColor(int colorId) => SetSkinColor(SkinManager.Instance.GetSkinColor(colorId));

    public void SetSkinColor(Color color) => characterSkinHelper.SetSkinColor(color);

    public void SetGlider(string gliderID) => gliderSkinHelper.SetSkin(gliderID, isMenu: true);

    public void ShowGlider()
    {
        _isParachuting = true;
        gliderAnimationDef.Reset();
        Play(MenuAnimations.Parachute, gliderRoot);
    }

    public void HideGlider()
    {
        _isParachuting = false;
        // Undoes whatever offset and tilt the sway left on the root, which the idle pose would
        // otherwise keep.
        animationRoot.LocalPosition = Vector3.Zero;
        animationRoot.LocalRotation = Quaternion.Identity;
        Play(MenuAnimations.Idle, weaponRoot);
    }

    public void PlayEmoteCry() => PlayEmote("Cry", MenuAnimations.Cry);

    public void PlayEmoteGuitar() => PlayEmote("Guitar", MenuAnimations.Guitar);

    public void PlayEmoteCrown() => PlayEmote("Crown", MenuAnimations.Crown);

    public void PlayEmoteBow() => PlayEmote("Bow", MenuAnimations.Bow);

    public void PlayEmoteCoffeeToast() => PlayEmote("Coffee Toast", MenuAnimations.CoffeeToast, coffeeCup);

    protected override void OnLateUpdate()
    {
        if (_isParachuting)
            gliderAnimationDef.Sway(animationRoot);
    }

    void PlayEmote(string name, string state, Node? prop = null)
    {
        Log.Info($"Play [{name}] emote");
        Play(state, prop);
    }

    /// <summary>
    /// Without a prop all three are hidden, the weapon included: the bow is made empty-handed,
    /// while the coffee toast shows only the cup.
    /// </summary>
    void Play(string state, Node? prop)
    {
        charAnimator.Play(state);
        weaponRoot.Active = prop == weaponRoot;
        gliderRoot.Active = prop == gliderRoot;
        coffeeCup.Active = prop == coffeeCup;
    }
}
