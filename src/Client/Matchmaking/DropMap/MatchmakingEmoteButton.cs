using Ringfall.Client.Hud.Emotes;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>Makes a slot of the emote wheel emote on the drop-point map.</summary>
public sealed class MatchmakingEmoteButton : Component
{
    public void OnEmote()
    {
        if (Require<EmoteButton>().Data is { } emote)
            GetInParents<MatchmakingViewController>()?.OnEmote(emote);
    }
}
