/*
 * Makes the scrolled content as tall as all entries together, but fills only enough rows to cover
 * the visible part. Show takes a new list and sets the scroll position; OnLateUpdate then moves
 * and refills the same rows every frame, starting from the entry at the top.
 */
namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>Scrolls through any number of entries with one screenful of rows. A click on a row shows its whole message.</summary>
public sealed class LogList : Component
{
    public const float RowHeight = 32;

    const int MostRowLetters = 170;
    const int MostDetailLetters = 4000;

    public required ScrollView scroll;
    public required Label detail;

    /// <summary>Label 0 is the time, and label 1 the message.</summary>
    public required Func<UIItemHelper> rowTemplate;

    public required Func<LogLevel, Color> colorOf;

    readonly List<UIItemHelper> rows = [];
    IReadOnlyList<LogEntry> entries = [];
    int first;

    /// <summary>A list that stood at its end stays there.</summary>
    public void Show(IReadOnlyList<LogEntry> shown)
    {
        // This must be read before the height changes. Within one row of the end counts as being
        // there.
        var wasAtEnd = scroll.Offset >= scroll.MaxOffset - RowHeight;
        entries = shown;
        scroll.Content.Height = shown.Count * RowHeight;
        // MaxOffset follows from the layout, so the new height has to be laid out before the next
        // line reads it.
        scroll.Widget.LayOutNow();
        scroll.Offset = wasAtEnd ? scroll.MaxOffset : MathF.Min(scroll.Offset, scroll.MaxOffset);
    }

    protected override void OnLateUpdate()
    {
        // A height of 320 gives 12 rows: 10 fill it, and the rest cover entries cut off at the
        // edges while scrolling.
        while (rows.Count <= scroll.Widget.Height / RowHeight + 1)
            AddRow();

        // An offset of 100 makes entry 3 the first. Max guards against a negative offset.
        first = Math.Max(0, (int)(scroll.Offset / RowHeight));
        for (var i = 0; i < rows.Count; i++)
            Fill(rows[i], first + i);
    }

    static string Shortened(string text, int most) => text.Length > most ? text[..most] + "..." : text;

    void AddRow()
    {
        var place = rows.Count;
        // The row keeps its own place, but first is read at the click, so a row shows whichever
        // entry it holds by then.
        rows.Add(scroll.Content.AddChild(rowTemplate().Does(() => ShowDetail(first + place))));
    }

    void Fill(UIItemHelper row, int index)
    {
        row.Node.Active = index < entries.Count;
        if (!row.Node.Active)
            return;

        var entry = entries[index];
        row.Widget.AnchoredPosition = row.Widget.AnchoredPosition with { Y = -index * RowHeight };
        row.labels[0].Text = $"{entry.Time:HH:mm:ss}";
        // Cutting comes first, so line breaks are replaced in at most 170 letters and the "...",
        // however long the message is.
        row.labels[1].Text = Shortened(entry.Message, MostRowLetters).ReplaceLineEndings(" ");
        row.labels[1].Color = colorOf(entry.Level);
    }

    void ShowDetail(int index)
    {
        // The list may have become shorter since the row was filled.
        if (index < entries.Count)
            detail.Text = Shortened(entries[index].Message, MostDetailLetters);
    }
}
