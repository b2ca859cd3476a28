/*
 * Puts a quest's text and progress on one row, with the progress both on the slider and in words,
 * so that 3 of 10 reads "3/10".
 */
namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>One quest's row on the results.</summary>
public sealed class MatchRewardsQuestProgressBar : Component
{
    public required Slider progressBar;
    public required Label questLabel;
    public required Label progressLabel;

    public void Init(string questText, int maxValue, int currentValue)
    {
        progressBar.Max = maxValue;
        progressBar.Value = currentValue;
        questLabel.Text = questText;
        progressLabel.Text = $"{currentValue}/{maxValue}";
    }
}
