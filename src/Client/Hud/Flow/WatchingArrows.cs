using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Hud.Flow;

/// <summary>The watcher's arrows to the other players, shown only while there is somebody else to turn to, as at the end there is not.</summary>
public sealed class WatchingArrows : Component
{
    public required Node previous;
    public required Node next;

    protected override void OnLateUpdate() => previous.Active = next.Active = PlayerManager.Instance.HasSpectateChoice();
}
