namespace Ringfall.Client.Hud.Flow;

/// <summary>The panel that crosses off a life when the player respawns, and that tells when respawning has ended.</summary>
public sealed class RespawnUI : Component
{
    public const float AnimationTime = 2 * RespawnItem.FlipTime;

    /// <summary>Practice gives hundreds of lives.</summary>
    const int MostItems = 5;

    public required LocalizedText respawnsLeftText;

    /// <summary>The lives and the count of those left, shown while respawning is still allowed.</summary>
    public required Node livesRoot;

    /// <summary>The notice that respawning is over: small, since it shows in the middle of a fight.</summary>
    public required Node disabledRoot;

    public required Node respawnItemRoot;
    public required Func<RespawnItem> respawnItemTemplate;

    readonly List<RespawnItem> _respawnItems = [];
    int _respawnCount;

    public void Init(int respawnCount, string? skinId, int skinColor)
    {
        ShowDisabled(false);
        for (var i = 0; i < Math.Min(respawnCount, MostItems); i++)
        {
            _respawnItems.Add(respawnItemRoot.AddChild(respawnItemTemplate()));
            _respawnItems[i].Init(skinId, skinColor);
        }

        UpdateRespawnCount(respawnCount);
    }

    public void UpdateRespawnCount(int count)
    {
        _respawnCount = count;
        respawnsLeftText.Show(respawnsLeftText.Term, count);
    }

    public void PlayRespawnAnimation()
    {
        ShowDisabled(false);
        _respawnItems.ElementAtOrDefault(_respawnItems.Count - _respawnCount - 1)?.PlayUseAnimation();
    }

    public void ShowDisabledView() => ShowDisabled(true);

    void ShowDisabled(bool isDisabled)
    {
        disabledRoot.Active = isDisabled;
        livesRoot.Active = !isDisabled;
    }
}
