namespace Ringfall.Client.Menus.Stage;

/// <summary>Where the camera stands for one view, how it gets there, and whether the player's character is shown.</summary>
public sealed record BackgroundRenderingSettings(
    string viewID, Node cameraTransform, float transitionLength, bool renderCharacter, Easing.EasingType EasingType);
