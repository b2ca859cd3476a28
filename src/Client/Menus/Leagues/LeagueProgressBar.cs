namespace Ringfall.Client.Menus.Leagues;

/// <summary>The player's trophies on a bar cut in thirds, one for each league of a group.</summary>
public sealed class LeagueProgressBar : Component
{
    public const float ProgressAnimationDuration = 1.8f;
    public const float BarLength = 1000;

    /// <summary>Its handle carries the trophy count along.</summary>
    public required Slider progressBar;

    public required Label trophyCountLabel;

    /// <summary>The handle with the trophy count. It is shown only on a group that the count lies in, or it would stand at
    /// the start or the end of another group's bar, beside that group's trophies, with a count that does not belong there.</summary>
    public Node? marker;

    /// <summary>At the start, the two thirds and the end of the bar.</summary>
    public required IReadOnlyList<Label> leagueRequirementLabels;

    readonly ActionHandler actionHandler = new();
    int _startingPoints;
    int _targetPoints;
    float _startValue;
    float _endValue;

    static LeagueManager Leagues => LeagueManager.Instance;

    public static float GetProgressValueFromPoints(IReadOnlyList<LeagueData> leagueGroup, int points)
    {
        const float Third = BarLength / LeagueGroup.Size;
        var tier = Leagues.GetLeagueByPoints(points).tier;
        var (first, second, third) = (leagueGroup[0].trophiesRequired, leagueGroup[1].trophiesRequired, leagueGroup[2].trophiesRequired);
        return (tier - leagueGroup[0].tier) switch
        {
            < 0 => 0,
            0 => Third * Along(tier == 0 ? 0 : first, second),
            2 when tier == Leagues.HighestLeagueTier => MathF.Min(BarLength, Third * (2 + Along(third, LeagueManager.TrophyDisplayLimit))),
            1 or 2 => Third * (1 + Along(second, third)),
            _ => BarLength,
        };

        float Along(int from, int to) => (float)(points - from) / (to - from);
    }

    public void Init(IReadOnlyList<LeagueData> leagueGroup, int trophyGain, bool calculateStartValue)
    {
        progressBar.Max = BarLength;
        _targetPoints = Leagues.CurrentPoints;
        _startingPoints = Math.Max(0, _targetPoints - trophyGain);
        _endValue = GetProgressValueFromPoints(leagueGroup, _targetPoints);
        _startValue = calculateStartValue ? GetProgressValueFromPoints(leagueGroup, _startingPoints) : progressBar.Value;
        // A gain of all the trophies is a count up from nothing, whose start belongs to no group.
        var isCountUp = trophyGain >= _targetPoints;
        marker?.Active = IsWithin(leagueGroup, _targetPoints) || (!isCountUp && IsWithin(leagueGroup, _startingPoints));
        Show(0);

        foreach (var (index, label) in leagueRequirementLabels.Index())
        {
            var tier = leagueGroup[0].tier + index;
            label.Text = tier > Leagues.HighestLeagueTier ? "" : Leagues.GetLeague(tier).trophiesRequired.ToString();
        }
    }

    public void PlayProgressAnimation(float duration)
    {
        actionHandler.ClearActions();
        actionHandler.Animate(duration, SINE_OUT, Show);
    }

    public void SetEndState()
    {
        actionHandler.ClearActions();
        Show(1);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    static bool IsWithin(IReadOnlyList<LeagueData> leagueGroup, int points) =>
        Leagues.GetLeagueByPoints(points).tier - leagueGroup[0].tier is >= 0 and < LeagueGroup.Size;

    void Show(float progress)
    {
        progressBar.Value = float.Lerp(_startValue, _endValue, progress);
        trophyCountLabel.Text = Scalar.RoundToInt(float.Lerp(_startingPoints, _targetPoints, progress)).ToString();
    }
}
