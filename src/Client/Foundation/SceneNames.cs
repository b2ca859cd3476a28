/*
 * Spells each scene name once, so that callers share one constant.
 */
namespace Ringfall.Client.Foundation;

/// <summary>The game's scenes.</summary>
public static class SceneNames
{
    public const string Menu = "menu";
    public const string Game = "game";
    public const string Tutorial = "tutorial";
}
