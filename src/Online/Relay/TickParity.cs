using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Relay;

/// <summary>Two encoded ticks laid over each other. It is as long as one of them, and with either it gives back the other.</summary>
public static class TickParity
{
    public static byte[] Of(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other) => Xor(Framed(one), Framed(other));

    public static ReadOnlyMemory<byte> Recover(ReadOnlySpan<byte> parity, ReadOnlySpan<byte> known) =>
        new PacketReader(Xor(parity, Framed(known))).Bytes();

    static ReadOnlySpan<byte> Framed(ReadOnlySpan<byte> tick) => new PacketWriter().Bytes(tick).Written;

    static byte[] Xor(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other)
    {
        var result = new byte[Math.Max(one.Length, other.Length)];
        one.CopyTo(result);
        for (var i = 0; i < other.Length; i++)
            result[i] ^= other[i];

        return result;
    }
}
