/*
 * Drives CallSlots with a limit of one, using counters and lists in place of real calls. TryEnter
 * either sends a call at once, keeps it waiting or refuses it, and Leave frees the slot for the
 * next one waiting.
 */
using Ringfall.Client.Backend.Calls;

namespace Ringfall.Client.Tests.Backend;

public sealed class CallSlotTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_call_that_finds_the_slot_taken_is_refused_only_if_the_player_made_both(
        bool firstIsBackground, bool nextIsBackground, bool nextWaits)
    {
        var slots = new CallSlots();
        var sent = 0;
        Assert.True(slots.TryEnter("first", firstIsBackground, limit: 1, () => sent++, out _));

        Assert.Equal(nextWaits, slots.TryEnter("next", nextIsBackground, limit: 1, () => sent++, out var busy));
        // Only the first call has been sent either way; Count includes a waiting call, so it is 2
        // when the second waits and 1 when it is refused.
        Assert.Equal((1, 1, nextWaits ? 2 : 1), (sent, busy, slots.Count));
    }

    [Fact]
    public void A_press_that_waits_goes_before_the_games_own_calls_and_a_second_press_is_refused()
    {
        var slots = new CallSlots();
        var (sent, onMainThread) = (new List<string>(), new Queue<Action>());
        foreach (var (name, isBackground) in (ReadOnlySpan<(string, bool)>)[("refresh", true), ("friends", true), ("buy", false)])
            Assert.True(slots.TryEnter(name, isBackground, limit: 1, () => sent.Add(name), out _));
        // The background refresh holds the slot, so a press could wait, but buy is already
        // waiting.
        Assert.False(slots.TryEnter("upgrade", isBackground: false, limit: 1, () => sent.Add("upgrade"), out _));

        foreach (var (name, isBackground) in (ReadOnlySpan<(string, bool)>)[("refresh", true), ("buy", false), ("friends", true)])
        {
            // Calls leave in the order they should be sent: refresh lets buy go ahead of friends,
            // though friends entered earlier, and the last leaves nothing to dequeue.
            slots.Leave(name, isBackground, limit: 1, onMainThread.Enqueue);
            if (onMainThread.TryDequeue(out var next))
                next();
        }

        Assert.Equal(["refresh", "buy", "friends"], sent);
        Assert.Equal(0, slots.Count);
    }
}
