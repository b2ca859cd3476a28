/*
 * Writes the same day and year into an active and a passive look and shows just one of them, so
 * switching the look needs another SetData call. A click runs the action kept from the last call
 * that gave one.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>The header of one day in the quest screen's row of sets.</summary>
public sealed class QuestSetHeaderHelper : Component
{
    public const int DaysInYear = 365;

    public required Node ActiveIndicator;
    public required Node PassiveIndicator;
    public required Label ActiveDayText;
    public required Label ActiveYearText;
    public required Label PassiveDayText;
    public required Label PassiveYearText;

    Action? onButtonAction;

    public int Day { get; private set; }
    public int Year => (Day / DaysInYear) + 1;

    /// <param name="onButton">Null keeps the action that the header has.</param>
    public void SetData(bool active, int day, Action? onButton)
    {
        Day = day;
        // Days count on through the years: day 400 reads as day 35, with year 400 / 365 + 1 = 2
        // shown beside it.
        PassiveDayText.Text = ActiveDayText.Text = $"{Terms.Translate("DAY")} {day % DaysInYear}";
        PassiveYearText.Text = ActiveYearText.Text = Terms.Format("YEAR", Year);
        PassiveYearText.Node.Active = ActiveYearText.Node.Active = day > DaysInYear;
        ActiveIndicator.Active = active;
        PassiveIndicator.Active = !active;
        onButtonAction = onButton ?? onButtonAction;
    }

    public void OnButtonClick()
    {
        if (onButtonAction is null)
            Log.Error("Button action not set for day " + Day);
        else
            onButtonAction();
    }
}
