using LoadoutPerk = Ringfall.Sim.Model.Start.PerkItem;

namespace Ringfall.Client.Hud.Perks;

/// <summary>
/// The perks that the local player brought into the match, each flashed at the moment the match says it made a difference: a heal
/// that it boosted, a blast that it softened, a knock-out that it turned away.
/// </summary>
public sealed class EquippedPerksUI : HudComponent
{
    const float FlashScale = 1.4f;
    const float FlashTime = 0.45f;
    const float NoticeTime = 2.2f;

    /// <summary>Lays out the perks, in the order of their slots.</summary>
    public required Widget perksRoot;
    public required Func<EquippedPerk> perkTemplate;

    /// <summary>Tells that a lifesaver has turned a knock-out away.</summary>
    public required FadeGroup savedNotice;

    readonly List<EquippedPerk> _perks = [];
    bool _isBuilt;

    protected override void OnStart()
    {
        savedNotice.Node.Active = false;
        Listen<EventPerkActed>(OnPerkActed);
    }

    protected override void OnUpdate()
    {
        if (!_isBuilt && HudContext.Predicted is { } f && f.Exists(HudContext.LocalEntity))
            Build(HudContext.DataOf(HudContext.LocalEntity));
    }

    void OnPerkActed(EventPerkActed acted)
    {
        if (!HudContext.IsLocal(acted.Player))
            return;

        Flash(acted.Perk);
        if (acted.Perk == LoadoutPerk.DEATH_PROTECTION)
            ShowSaved();
    }

    void Build(RuntimePlayer? data)
    {
        if (data is null)
            return;

        // A loop rather than a query: a query over the perks' values would be compiled in the frame in which the HUD first shows.
        _isBuilt = true;
        foreach (var value in data.PerkItems)
        {
            var perk = (LoadoutPerk)value;
            if (PerkTable.Find(perk) is null || _perks.Exists(shown => shown.Perk == perk))
                continue;

            var item = perksRoot.AddChild(perkTemplate());
            item.Init(perk);
            item.glow.Alpha = 0;
            _perks.Add(item);
        }

        perksRoot.Node.Active = _perks.Count > 0;
    }

    /// <summary>Does nothing for a perk that the player did not bring.</summary>
    void Flash(LoadoutPerk perk)
    {
        if (_perks.Find(item => item.Perk == perk) is not { } item)
            return;

        actionHandler.ScaleTo(item, 1, FlashScale, FlashTime / 3, QUINTIC_OUT).ScaleTo(item, FlashScale, 1, FlashTime * 2 / 3, LINEAR);
        actionHandler.FadeTo(item.glow, 1, 0, FlashTime, LINEAR);
    }

    void ShowSaved()
    {
        HudContext.Play("REVIVE");
        savedNotice.Node.Active = true;
        actionHandler.FadeTo(savedNotice, 0, 1, 0.15f, LINEAR)
            .Delay(NoticeTime).FadeTo(savedNotice, 1, 0, 0.3f, LINEAR).Disable(savedNotice);
    }
}
