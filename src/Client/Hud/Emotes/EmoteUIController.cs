/*
 * Opens and closes the emote wheel and fills its slots. OnWake stores the grid's laid-out
 * position, gives the equipped emotes to the slots by index and hides the grid. ToggleMenu then
 * flips the state through SetMenuOpened, which swaps the button's icon and animates the grid
 * between the origin and the stored position.
 */
using Ringfall.Client.Menus.Settings;

namespace Ringfall.Client.Hud.Emotes;

/// <summary>The emote wheel: a button that folds out the emotes that the player has equipped.</summary>
public sealed class EmoteUIController : HudComponent
{
    const float OpenTime = 0.4f;
    const float CloseTime = 0.2f;

    static readonly string[] QualityModes = ["HIGH", "MEDIUM", "LOW", "VERY_LOW"];

    public required Image buttonIcon;
    public required Sprite openIcon;
    public required Sprite closeIcon;
    public required Widget emoteGrid;
    public required IReadOnlyList<EmoteButton> emotes;
    public required Node emptyHint;

    bool _isOpened;
    Vector2 _openedPopUpPosition;
    int tempQuality;

    public void ToggleMenu() => SetMenuOpened(!_isOpened);

    public void SetMenuOpened(bool isOpened)
    {
        _isOpened = isOpened;
        UpdateButtonIcon();
        // Reopening during the closing animation must cancel its pending Disable, or the open
        // wheel would vanish.
        actionHandler.ClearActions();
        if (isOpened)
        {
            // Scaled to nothing before it is activated, so it does not flash at full size.
            emoteGrid.Scaled(0).Active = true;
            actionHandler.ScaleTo(emoteGrid, 1, OpenTime, SPRING_OUT);
            actionHandler.MoveTo(emoteGrid, Vector2.Zero, _openedPopUpPosition, OpenTime, SPRING_OUT);
        }
        else
        {
            actionHandler.ScaleTo(emoteGrid, 0, CloseTime, QUINTIC_OUT);
            // Disable is chained to the move, so the grid stays visible until it has shrunk.
            actionHandler.MoveTo(emoteGrid, _openedPopUpPosition, Vector2.Zero, CloseTime, QUINTIC_OUT).Disable(emoteGrid);
        }
    }

    public void UpdateButtonIcon() => buttonIcon.Sprite = _isOpened ? closeIcon : openIcon;

    /// <summary>A developer's switch, on F4 while the wheel is open, that steps through the quality modes in mid-match.</summary>
    public void ToggleQualityTemp()
    {
        // The increment comes first, so from 0 the presses give MEDIUM, LOW, VERY_LOW, then HIGH.
        // Each one overwrites the player's quality setting.
        SaveManager.Instance.SetString(SettingKeys.QualityMode, QualityModes[++tempQuality % QualityModes.Length]);
        QualityManager.ApplyQualityConfig();
    }

    protected override void OnWake()
    {
        // Read before any animation moves the grid, since both animations rely on it.
        _openedPopUpPosition = emoteGrid.AnchoredPosition;
        var equipped = SkinManager.Instance.EmotesManager.SelectedItemIDs;
        // Slots beyond the equipped list get null and become empty.
        foreach (var (index, slot) in emotes.Index())
            slot.Init(index, equipped.ElementAtOrDefault(index));

        emptyHint.Active = emotes.All(slot => slot.IsEmpty);
        emoteGrid.Active = false;
        UpdateButtonIcon();
    }

    protected override void OnUpdate()
    {
        if (_isOpened && Application.IsDeveloper && Keyboard.WasPressed(Key.F4))
            ToggleQualityTemp();
    }
}
