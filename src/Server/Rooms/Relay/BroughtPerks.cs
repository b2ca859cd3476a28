namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// Holds the perks in a player's start data to what the account owns. The game trusts the record's perks and levels, so the record
/// is read as far as them, the way that the game writes it, and they are written over in place.
/// </summary>
/// <remarks>
/// The record goes bit by bit, low bits first: the spawn position (three 64-bit values), the spawn index, the name, the level, the
/// skin, the glider, the skin colour, the team, six emotes, then four perks and their four levels, 32 bits each. A text is a bit that
/// is set for none, then a 16-bit byte count and the bytes.
/// </remarks>
static class BroughtPerks
{
    const int PerkSlots = 4;
    const int EmoteSlots = 6;
    const int IntBits = 32;

    /// <summary>The game reads no more of a player's message than this.</summary>
    const int MaxRecordBytes = 8192;

    /// <param name="message">The record as the game will read it, the sender's actor number appended.</param>
    /// <returns>
    /// A copy with the perks corrected; the message itself when it ends before its perks, as the game cannot read it then either, and
    /// ignores it.
    /// </returns>
    public static byte[] Correct(byte[] message, OwnedPerks owned)
    {
        var corrected = message.ToArray();
        var record = new Bits(corrected.AsSpan(0, Math.Min(corrected.Length, MaxRecordBytes)));
        if (!record.TrySkipToPerks() || record.BitsLeft < 2 * PerkSlots * IntBits)
            return message;

        Span<int> perks = stackalloc int[PerkSlots];
        var perksAt = record.Position;
        for (var slot = 0; slot < PerkSlots; slot++)
            perks[slot] = (int)record.Read(IntBits);

        record.Position = perksAt;
        Span<int> levels = stackalloc int[PerkSlots];
        for (var slot = 0; slot < PerkSlots; slot++)
        {
            (var perk, levels[slot]) = owned.Allow(slot, perks[slot]);
            record.Write((uint)perk, IntBits);
        }

        foreach (var level in levels)
            record.Write((uint)level, IntBits);

        return corrected;
    }

    ref struct Bits(Span<byte> bytes)
    {
        readonly Span<byte> bytes = bytes;

        public long Position { get; set; }

        public readonly long BitsLeft => (bytes.Length * 8L) - Position;

        public bool TrySkipToPerks()
        {
            var ok = TrySkip((3 * 64) + IntBits) && TrySkipText() && TrySkip(IntBits) && TrySkipText() && TrySkipText()
                && TrySkip(2 * IntBits);
            for (var emote = 0; emote < EmoteSlots && ok; emote++)
                ok = TrySkipText();

            return ok;
        }

        public uint Read(int count)
        {
            uint value = 0;
            for (var bit = 0; bit < count; bit++, Position++)
                value |= (uint)((bytes[(int)(Position >> 3)] >> (int)(Position & 7)) & 1) << bit;

            return value;
        }

        public void Write(uint value, int count)
        {
            for (var bit = 0; bit < count; bit++, Position++)
            {
                var mask = (byte)(1 << (int)(Position & 7));
                ref var target = ref bytes[(int)(Position >> 3)];
                target = (value >> bit & 1) != 0 ? (byte)(target | mask) : (byte)(target & ~mask);
            }
        }

        bool TrySkipText()
        {
            if (BitsLeft < 1)
                return false;

            if (Read(1) == 1)
                return true;

            return BitsLeft >= 16 && TrySkip(Read(16) * 8L);
        }

        bool TrySkip(long count)
        {
            if (count > BitsLeft)
                return false;

            Position += count;
            return true;
        }
    }
}
