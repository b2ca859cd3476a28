namespace Ringfall.Client.Backend.Unlocks;

/// <summary>Presents a newly unlocked feature's model in the menus.</summary>
public sealed class UnlockReward : Component
{
    public required Node background;

    /// <summary>Found in the scene when it is not given.</summary>
    public PerkItemDisplayHelper? _perkItemDisplayHelper;

    /// <summary>What the reward screen is to present.</summary>
    public List<UnlockData> Unlocks { get; } = [];

    public void Init(UnlockData unlock)
    {
        Unlocks.Clear();
        Unlocks.Add(unlock);
        _perkItemDisplayHelper ??= Scene.Find<PerkItemDisplayHelper>(includeInactive: true);
    }

    public void ShowItem(UnlockData unlock)
    {
        ShowBackground();
        _perkItemDisplayHelper?.Init(unlock.ModelAddress);
    }

    public void ShowBackground() => background.Active = true;

    public void HideBackground() => background.Active = false;

    public void ResetUnlock()
    {
        HideBackground();
        _perkItemDisplayHelper?.StopRendering();
        Unlocks.Clear();
    }

    protected override void OnWake() => HideBackground();
}
