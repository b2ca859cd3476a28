using System.Collections;
using System.Diagnostics;
using Ringfall.Engine.Canvas.Drawing;

namespace Ringfall.Client.Menus;

/// <summary>
/// Builds the menu's screens ahead, hidden, and paints what each of them shows, a little in each frame while the player looks at a
/// screen that has settled: the first opening of a screen then only shows it, where building its cards, painting their pictures and
/// measuring its letters would stall a frame for a tenth of a second.
/// </summary>
public sealed class ScreenPreparer : Component
{
    /// <summary>What a frame may spend on it. The frame's own work is a millisecond or two.</summary>
    static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    /// <summary>A screen that has just opened is left to settle first, as the player may tap on at once.</summary>
    const float SettleSeconds = 0.5f;

    /// <summary>The screens that the play screen leads to, the likeliest first.</summary>
    static readonly string[] Screens =
    [
        MenuStates.Shop, MenuStates.Loadout, MenuStates.Quests, MenuStates.BattlePass, MenuStates.XpRoad, MenuStates.Leaderboard,
        MenuStates.Profile, MenuStates.News, MenuStates.Settings, MenuStates.Controls, MenuStates.Party, MenuStates.ComingSoon,
    ];

    static readonly object NextFrame = new();

    IEnumerator? steps;
    float settled;

    /// <summary>Whether every screen has been built and painted.</summary>
    public bool IsDone { get; private set; }

    protected override void OnWake() => steps = Steps().GetEnumerator();

    protected override void OnEndOfFrame()
    {
        if (IsDone || MenuStateManager.Current is not { opening: false } menu || menu.GetCurrentState() is "" or MenuStates.Login)
        {
            settled = 0;
            return;
        }

        settled += Clock.Delta;
        if (settled < SettleSeconds)
            return;

        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < Budget)
        {
            if (steps?.MoveNext() != true)
            {
                IsDone = true;
                return;
            }

            if (steps.Current == NextFrame)
                return;
        }
    }

    /// <summary>
    /// Each step is one piece of work: a letter, a screen's building, or one graphic's painting. A step that yields
    /// <see cref="NextFrame"/> waits for work on another thread, and ends the frame's share.
    /// </summary>
    static IEnumerable Steps()
    {
        foreach (var letter in Letters())
        {
            Label.PrepareLetters(letter);
            yield return null;
        }

        foreach (var id in Screens)
        {
            if (MenuStateManager.Current?.Preload(id) is not { } screen)
                continue;

            yield return null;
            foreach (var part in screen.Node.GetAllInChildren<IBuiltAhead>(includeInactive: true))
            {
                part.BuildAhead();
                yield return null;
            }

            foreach (var graphic in screen.Node.GetAllInChildren<Graphic>(includeInactive: true))
            {
                // One picture at a time, so that the painting takes a core at most from the frames.
                var painting = graphic.Exists ? CanvasBatcher.PaintAhead(graphic) : Task.CompletedTask;
                while (!painting.IsCompleted)
                    yield return NextFrame;

                if (!graphic.Exists)
                    continue;

                CanvasBatcher.Fill(graphic);
                yield return null;
            }
        }

        // The screens built are kept, and most of what the building made has lived through a collection or two of the nursery: they
        // are moved on at once, in a frame of their own, rather than by the collection that the next screen's opening happens to set
        // off, which then stalled that frame for 10 to 16 ms.
        yield return NextFrame;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>Every letter of the language's texts, the names and numbers that fill them included.</summary>
    static IEnumerable<string> Letters() => Terms.Table(Terms.Language).Values
        .Append("0123456789")
        .SelectMany(text => text.EnumerateRunes())
        .Distinct()
        .Select(letter => letter.ToString());
}
