/*
 * Holds the row's widgets and passes its two buttons on to actions that its owner assigns. Only
 * the progress bar and the reward have logic here; the owner sets the other texts and indicators
 * directly.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>One quest's row on the quest screen, which fills it in.</summary>
public sealed class QuestUIItem : Component
{
    public const float BarWidth = 304.5f;

    public required Label difficultyText;
    public required Label descriptionText;
    public required Label rewardText;
    public required Label progressText;
    public required Graphic backgroundImage;
    public required Graphic difficultyBackgroundImage;
    public required Node rewardCoinsObj;
    public required Node rewardGemsObj;
    public required Node rerollButtonRoot;
    public required Node claimFinishedQuestIndicator;
    public required Node claimedQuestIndicator;
    public required Widget progressBarTransform;

    /// <summary>
    /// Either action may stay null, and its button then does nothing.
    /// </summary>
    public Action? onFinishButton;
    public Action? onRerollButton;
    public string QuestID = "";

    public void FinishButton() => onFinishButton?.Invoke();

    public void RerollButton() => onRerollButton?.Invoke();

    /// <summary>
    /// The bar's width is a share of BarWidth: 3 of 4 gives 0.75 * 304.5, about 228. The share
    /// stops at 1, but the caption shows the count as given.
    /// </summary>
    public void UpdateProgress(int current, int max) => progressBarTransform.ShowCount(progressText, current, max, BarWidth);

    public void SetReward(string currency, int amount)
    {
        // Case is ignored, and any currency other than coins shows the gems.
        rewardCoinsObj.Active = currency.Equals(Currencies.Coins, StringComparison.OrdinalIgnoreCase);
        rewardGemsObj.Active = !rewardCoinsObj.Active;
        rewardText.Text = amount.ToString();
    }
}
