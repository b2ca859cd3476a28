/*
 * Moves a slider from a stored start value to a stored end value, either over time with
 * PlayProgressAnimation or at once with SetEndState. Init must come first, as it stores both
 * values and the slider's maximum. Both ways finish in ShowEnd, which shows either the reward info
 * or the progress info, never the two together.
 */
namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>Runs from the progress before a match to the progress after it, and announces a reward when it fills.</summary>
public sealed class MatchRewardsProgressBar : Component
{
    public const float ProgressAnimationDuration = 1.8f;

    public required Slider progressBar;
    public required Node rewardInfoRoot;
    public required Node progressInfoRoot;
    public required Node maxLevelLabel;
    public required Label amountLabel;

    readonly ActionHandler actionHandler = new();
    int _startValue;
    int _endValue;

    bool EndsFull => _endValue == progressBar.Max;

    public void Init(int maxValue, int startValue, int endValue, int gainAmount, bool isMaxLevel)
    {
        (_startValue, _endValue) = (startValue, endValue);
        progressBar.Max = maxValue;
        progressBar.Value = startValue;
        // A loss brings its own minus sign: 12 reads "+12", -5 reads "-5" and zero stays "0".
        amountLabel.Text = gainAmount > 0 ? $"+{gainAmount}" : gainAmount.ToString();
        amountLabel.Node.Active = !isMaxLevel;
        maxLevelLabel.Active = isMaxLevel;
    }

    public void PlayProgressAnimation()
    {
        var isRewardReady = EndsFull && _startValue < _endValue;
        actionHandler.ClearActions();
        // ShowEnd sets the reward info to scale 0 first, so that ScaleTo can grow it from nothing.
        actionHandler.Animate(ProgressAnimationDuration, SINE_OUT, t => progressBar.Value = float.Lerp(_startValue, _endValue, t))
            .Call(() => ShowEnd(isRewardReady, rewardScale: 0))
            .ScaleTo(rewardInfoRoot, 0, 1, 0.35f, BOUNCE_OUT);
    }

    public void SetEndState()
    {
        // A run still under way would go on writing its own values over the end value.
        actionHandler.ClearActions();
        ShowEnd(EndsFull, rewardScale: 1);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    void ShowEnd(bool showsReward, float rewardScale)
    {
        progressBar.Value = _endValue;
        rewardInfoRoot.Scaled(rewardScale).Active = showsReward;
        progressInfoRoot.Active = !showsReward;
    }
}
