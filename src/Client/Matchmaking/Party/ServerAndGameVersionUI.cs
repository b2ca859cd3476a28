namespace Ringfall.Client.Matchmaking.Party;

/// <summary>Shows the region and the game's version, both of which friends must share to find each other.</summary>
public sealed class ServerAndGameVersionUI : Component
{
    public required Label serverName;
    public required Label gameVersion;

    protected override void OnUpdate()
    {
        serverName.Text = RoomService.RegionLabel(MatchmakingManager.Instance.Matchmaker.PhotonClient);
        gameVersion.Text = Application.Version;
    }
}
