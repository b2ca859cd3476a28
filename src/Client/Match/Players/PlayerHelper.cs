using Ringfall.Client.Match.Characters;

namespace Ringfall.Client.Match.Players;

/// <summary>A registered player. The record outlives its entity and its view, so ask before using either.</summary>
public sealed class PlayerHelper
{
    public required EntityHandle entityRef;
    public required PlayerSlot playerRef;
    public required bool IsLocal;
    public required int TeamID;
    public required CharacterVisualController playerVisualController;
    public required PlayerSoundController playerSounds;

    /// <summary>Where the character is shown, or was last shown.</summary>
    public Vector3 Position => playerVisualController.Node.Position;
}
