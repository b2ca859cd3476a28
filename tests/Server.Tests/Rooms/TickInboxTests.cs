/*
 * Feeds an inbox eleven ticks of differing lengths with some left out, and checks which come out,
 * in order, and which gap it asks for.
 */
using Ringfall.Online.Relay;

namespace Ringfall.Server.Tests.Rooms;

public sealed class TickInboxTests
{
    [Theory]
    [InlineData(new[] { 3 }, 0, 0)]
    [InlineData(new[] { 4 }, 0, 0)]
    [InlineData(new[] { 3, 6 }, 0, 0)]
    [InlineData(new[] { 4, 5 }, 4, 4)]
    [InlineData(new[] { 3, 4 }, 3, 4)]
    public void A_single_loss_is_mended_by_parity_and_a_double_one_is_asked_for(int[] lost, int firstAskedFor, int lastAskedFor)
    {
        static byte[] Encoded(int tick) => [.. Enumerable.Repeat((byte)tick, tick * 40 % 130)];

        var inbox = new TickInbox();
        var taken = new List<byte[]>();
        foreach (var tick in Enumerable.Range(1, 11).Except(lost))
        {
            inbox.Add(tick, Encoded(tick));
            // Parity for a pair arrives with the next odd tick and is lost with it. Losing 4 and 5
            // therefore leaves 4 without parity, while 5 is mended by the parity that comes with
            // 7.
            if (tick % 2 == 1 && tick > 1)
                inbox.AddParity(tick - 2, TickParity.Of(Encoded(tick - 2), Encoded(tick - 1)));

            while (inbox.TryTake(out var encoded))
                taken.Add(encoded.ToArray());
        }

        Assert.Equal((firstAskedFor, lastAskedFor), inbox.TakeGap().GetValueOrDefault());
        Assert.Null(inbox.TakeGap());
        Assert.Equal(Enumerable.Range(1, firstAskedFor == 0 ? 11 : firstAskedFor - 1).Select(Encoded), taken);
    }
}
