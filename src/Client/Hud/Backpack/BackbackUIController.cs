using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Backpack;

/// <summary>The backpack: a button that opens six slots, which mirror the followed player's inventory.</summary>
public sealed partial class BackbackUIController : HudComponent
{
    const float animationTime = 0.2f;

    static readonly Vector2 SlidAway = new(-100, 0);

    /// <summary>The movement stick, which makes way for the panel.</summary>
    public required FadeGroup joystickCanvasGroup;

    /// <summary>The panel. What is dragged out of its rectangle is dropped.</summary>
    public required FadeGroup inventoryRoot;
    public required Widget slotsRoot;
    public required Node buttonRoot;
    public required Node closeBackpackArea;
    public required FadeGroup backShadow;
    public required Label tipsTextLicalization;
    public required IReadOnlyList<string> tipsLocalizationKeys;
    public required Image icon;
    public required Sprite normalSprite;
    public required Sprite openSprite;
    public required Sprite lunchboxSprite;

    bool init;
    bool backpackOpen;

    /// <summary>The stick's own alpha, for as long as it is faded or fading.</summary>
    float? _joystickAlpha;

    public void ToggleBackback()
    {
        if (backpackOpen)
            CloseBackback();
        else
            OpenBackback();
    }

    public void OpenBackback()
    {
        SetOpen(true);
        UpdateItemsOnce();
        tipsTextLicalization.Localized(Dice.Pick(tipsLocalizationKeys));
        inventoryRoot.Node.Active = backShadow.Node.Active = true;
        actionHandler.MoveTo(slotsRoot, SlidAway, Vector2.Zero, animationTime, SINE_IN_OUT);
        actionHandler.Delay(0.1f).FadeTo(inventoryRoot, 0, 1, animationTime, SINE_IN_OUT);
        actionHandler.Delay(0.1f).FadeTo(backShadow, 0, 1, animationTime, SINE_IN_OUT);

        _joystickAlpha ??= joystickCanvasGroup.Alpha;
        actionHandler.FadeTo(joystickCanvasGroup, 0, 0.2f, SINE_IN_OUT);
    }

    public void CloseBackback()
    {
        SetOpen(false);
        actionHandler.MoveTo(slotsRoot, SlidAway, animationTime, SINE_IN_OUT).Disable(inventoryRoot);
        actionHandler.FadeTo(backShadow, 0, animationTime, SINE_IN_OUT).Disable(backShadow);
        actionHandler.FadeTo(inventoryRoot, 0, 0.1f, LINEAR);
        if (_joystickAlpha is { } alpha)
            actionHandler.FadeTo(joystickCanvasGroup, alpha, 0.35f, SINE_IN_OUT).Call(() => _joystickAlpha = null);
    }

    /// <summary>The slots are made with the HUD, so that the loading frame makes their pictures, not the first frame that shows them.</summary>
    protected override void OnAttach()
    {
        base.OnAttach();
        CreateSlots();
    }

    protected override void OnStart()
    {
        Listen<EventInventoryUpdate>(e => OnItemChanged(e.Player, e.Type));
        Listen<EventPlayerUseItem>(e => OnItemChanged(e.Player, e.Type));
        Listen<EventPlayerRevive>(OnRevive);
    }

    protected override void OnLateUpdate()
    {
        if (init || DataOf(LocalEntity) is not { } player)
            return;

        init = true;
        _isLunchBoxOpened = !player.PerkItems.Contains((int)PerkItem.LUNCH_BOX);
        icon.Sprite = _isLunchBoxOpened ? normalSprite : lunchboxSprite;
        UpdateItems();
    }

    void SetOpen(bool isOpen)
    {
        const float Third = animationTime / 3;
        backpackOpen = closeBackpackArea.Active = inventoryRoot.BlocksPointer = backShadow.BlocksPointer = isOpen;
        icon.Sprite = isOpen ? openSprite : normalSprite;
        dragItem.Node.Active = false;
        actionHandler.ClearActions();
        actionHandler.ScaleTo(buttonRoot, 1.2f, Third, LINEAR).ScaleTo(buttonRoot, 1.2f, 0.8f, Third, LINEAR)
            .ScaleTo(buttonRoot, 0.8f, 1, Third, LINEAR);
    }
}
