using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Hud.Perks;

/// <summary>The strip of the upgrades that the local player holds. A new one flies in as a card.</summary>
public sealed class PerksUI : HudComponent
{
    const float AwaitingAlpha = 0.25f;

    /// <summary>Lays out the items, and parts them by its gap.</summary>
    public required Widget perksRoot;

    /// <summary>Where the cards of health boosts fly.</summary>
    public required Node healthPerksRoot;
    public required Func<PerkItem> perkItemTemplate;
    public required PerkPreview preview;

    readonly List<PerkItem> _perkItems = [];
    PerkItem? _newPerkAnimationTarget;

    public void AddPerk(UpgradeID perk)
    {
        if (ItemOf(perk) is { } item)
        {
            item.SetCount(item.Count + 1);
        }
        else
        {
            _perkItems.Add(item = perksRoot.AddChild(perkItemTemplate()));
            item.Init(perk);
        }

        // A second copy can arrive while the item still pulses from the first; its announcement starts from rest.
        _newPerkAnimationTarget = item.Scaled(1);
    }

    /// <summary>A perk that is not on the strip is ignored, so that a late or repeated report does no harm.</summary>
    public void RemovePerk(UpgradeID perk, int count)
    {
        if (ItemOf(perk) is not { } item)
            return;

        item.SetCount(item.Count - count);
        if (item.Count > 0)
            return;

        _perkItems.Remove(item);
        item.Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (_newPerkAnimationTarget.Exists)
            Announce(_newPerkAnimationTarget);
        _newPerkAnimationTarget = null;
    }

    PerkItem? ItemOf(UpgradeID perk) => _perkItems.Find(item => item.Perk == perk);

    void Announce(PerkItem item)
    {
        actionHandler.ClearActions();
        foreach (var other in _perkItems.Except([item]))
        {
            actionHandler.ScaleTo(other, 1, 0.15f, LINEAR);
            actionHandler.FadeTo(other, 1, 0.15f, LINEAR);
        }

        var boostsHealth = item.Perk is >= UpgradeID.HEALTH_BOOST_SMALL and <= UpgradeID.HEALTH_BOOST_LARGE;
        var wait = boostsHealth ? 0.05f : PerkPreview.Duration;
        actionHandler.FadeTo(item, 1, AwaitingAlpha, 0.05f, LINEAR);
        actionHandler.Delay(wait).FadeTo(item, AwaitingAlpha, 1, 0.1f, LINEAR);
        actionHandler.Delay(wait).ScaleTo(item, 1, 1.25f, 0.25f, SPRING_OUT).ScaleTo(item, 1.25f, 1, 0.25f, LINEAR);

        perksRoot.LayOutNow();
        if (LevelUpItemManager.Instance.GetItemData(item.Perk) is { } data)
            preview.ShowPreview(data, boostsHealth ? healthPerksRoot.Position : item.Node.Position);
    }
}
