/*
 * Shows a tier's number, swapping the same two colours between background and digits, so that
 * whichever colour fills the badge, the text takes the other.
 */
namespace Ringfall.Client.Menus.BattlePass;

/// <summary>A tier's number on the pass's progress bar.</summary>
public sealed class BPNumberItemHelper : Component
{
    public required Color unlockedColor;
    public required Color lockedColor;
    public required Label numberText;
    public required Graphic bgImage;

    public void Set(int level, bool isLocked)
    {
        numberText.Text = level.ToString();
        (bgImage.Color, numberText.Color) = isLocked ? (lockedColor, unlockedColor) : (unlockedColor, lockedColor);
    }
}
