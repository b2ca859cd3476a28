/*
 * Passes skin, colour and glider choices on to the helpers, shows an emote bubble, and sways
 * animationRoot in each late update while enabled. The stage enables it for flight and disables it
 * for standing, calling Reset first so that no tilt is left over. An emote's icon comes through a
 * callback, which then places the bubble and, if asked, starts its rise.
 */
using Ringfall.Client.Match.Emotes;
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Stage;

/// <summary>The player's own character on the stage: its looks, its emote bubble and, while enabled, its sway under the glider.</summary>
public sealed class MenuCharacterController : Component
{
    const float EmoteRiseDelay = 0.5f;
    const float EmoteRiseSeconds = 2;

    public required ParachuteAnimationDef parachuteAnimation;
    public required CharacterSkinHelper skinHelper;
    public required GliderSkinHelper gliderSkinHelper;
    public required EmoteHelper emotePreview;
    public required Node animationRoot;
    public required Node emoteAnimationStart;
    public required Node emoteAnimationEnd;

    readonly ActionHandler actionHandler = new();

    ParachuteAnimationDef? _animationDef;

    public bool IsSkinLoaded => skinHelper.IsSkinLoaded;

    public bool IsDressing => skinHelper.IsDressing;

    /// <summary>
    /// Only the character's own sway starts again from phase zero; a def given to
    /// SetParachuteAnimation is dropped here but keeps its timers.
    /// </summary>
    public void Reset()
    {
        animationRoot.LocalPosition = Vector3.Zero;
        animationRoot.LocalRotation = Quaternion.Identity;
        parachuteAnimation.Reset();
        _animationDef = parachuteAnimation;
    }

    public void SetParachuteAnimation(ParachuteAnimationDef animationDef) => _animationDef = animationDef;

    public void SetSkin(string skinID) => skinHelper.SetSkin(skinID);

    public void SetColor(Color color) => skinHelper.SetSkinColor(color);

    public void SetGlider(string skinID) => gliderSkinHelper.SetSkin(skinID, isMenu: true);

    public void ShowEmote(string emoteId, bool isAnimated) =>
        CosmeticLooks.LoadIcon(SkinManager.Instance.EmotesManager.GetItem(emoteId), icon => ShowBubble(icon, isAnimated));

    public void HideEmote() => emotePreview.Node.Active = false;

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake() => HideEmote();

    /// <summary>
    /// _animationDef is null until the first Reset or SetParachuteAnimation, and the character's
    /// own sway fills in.
    /// </summary>
    protected override void OnLateUpdate() => (_animationDef ?? parachuteAnimation).Sway(animationRoot);

    void ShowBubble(Sprite icon, bool rises)
    {
        // The icon may arrive after this component has been destroyed.
        if (!this.Exists)
            return;

        var end = emoteAnimationEnd.Position;
        // Stops an earlier emote's rise, which would otherwise go on moving the new bubble.
        actionHandler.ClearActions();
        emotePreview.Node.Position = emoteAnimationStart.Position;
        emotePreview.SetIcon(icon);
        emotePreview.Node.Active = true;
        if (rises)
            actionHandler.Delay(EmoteRiseDelay).MoveTo(emotePreview, end, EmoteRiseSeconds, WORLD_POSITION, SINE_IN_OUT);
    }
}
