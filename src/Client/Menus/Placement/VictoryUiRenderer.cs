/*
 * Prepares what the panel's two render textures show. Init dresses the character in the player's
 * selected skin, points its camera at the first texture and picks an emote; for a win it also
 * passes the second texture to the crown animation. Clear switches the character and its camera
 * off, on waking and when the panel closes.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Placement;

/// <summary>A little studio in the match scene, which films the player's character for the placement panel.</summary>
public sealed class VictoryUiRenderer : Component
{
    public required VictoryCrownAnimationController crownAnimation;
    public required BackgroundMenuCharacter character;
    public required Camera characterRenderCamera;

    public void Init(RenderTexture characterRenderTexture, RenderTexture crownRenderTexture, bool isVictory)
    {
        var skins = SkinManager.Instance;
        character.Node.Active = true;
        character.SetSkin(skins.CharacterSkinManager.SelectedSkinID);
        character.SetSkinColor(skins.GetSelectedSkinColor());
        character.HideGlider();
        characterRenderCamera.Target = characterRenderTexture;
        characterRenderCamera.Node.Active = true;
        // A lost match ends here, so the crown animation never takes the screen from the match
        // camera.
        if (!isVictory)
        {
            character.PlayEmoteCry();
            return;
        }

        if (Dice.Range(0, 2) == 1)
            character.PlayEmoteBow();
        else
            character.PlayEmoteCoffeeToast();
        // The texture is not filled at once: Play shows the crown on the full screen for 1.4
        // seconds first.
        crownAnimation.Play(crownRenderTexture);
    }

    public void Clear() => characterRenderCamera.Node.Active = character.Node.Active = false;

    protected override void OnWake() => Clear();
}
