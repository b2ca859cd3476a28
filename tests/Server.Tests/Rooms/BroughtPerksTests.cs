/*
 * Checks BroughtPerks.Correct on encoded player records. The first test generates records and
 * owned perks at random, works out the expected perks with a plain rule of its own and compares
 * whole byte arrays, so a change anywhere else in the record fails too. The second cuts a record
 * short and expects it back untouched.
 */
using CsCheck;
using Ringfall.Rollback.Maths;
using Ringfall.Server.Rooms;
using Ringfall.Server.Rooms.Relay;
using Ringfall.Sim.Model.Start;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>The server reads a player's start data as the game writes it, and changes nothing in it but the perks.</summary>
public sealed class BroughtPerksTests
{
    /// <summary>
    /// Stands behind the encoded record in what Correct is given, and must come back unchanged
    /// behind the corrected one.
    /// </summary>
    static readonly byte[] ActorNumber = [7, 0, 0, 0];

    /// <summary>
    /// One text in four is null and the rest have 0 to 40 characters, so the perks lie at varying
    /// offsets in the encoded record.
    /// </summary>
    static readonly Gen<string?> Text = Gen.Frequency(
        (1, Gen.Const(() => (string?)null)), (3, Gen.Char.Array[0, 40].Select(chars => (string?)new string(chars))));

    /// <summary>
    /// Perks run from -2 to 13 while only 1 to 11 can be owned, so unknown numbers on both sides
    /// are tried as well.
    /// </summary>
    static readonly Gen<RuntimePlayer> Record = Gen.Select(
        Gen.Long.Array[3], Text.Array[9], Gen.Int.Array[8], Gen.Int[-2, 13].Array[4], Gen.Int[-1, 9].Array[4], Gen.Bool.Array[8],
        (position, texts, numbers, perks, levels, flags) => new RuntimePlayer
        {
            SpawnPosition = new FixedVector3(Fixed.FromRaw(position[0]), Fixed.FromRaw(position[1]), Fixed.FromRaw(position[2])),
            SpawnIndex = numbers[0],
            PlayerName = texts[0],
            PlayerLevel = numbers[1],
            SkinID = texts[1],
            GliderID = texts[2],
            SkinColor = numbers[2],
            TeamID = numbers[3],
            EmoteIDs = texts[3..],
            PerkItems = perks,
            PerkItemLevels = levels,
            WeaponUnlocked_Ak = flags[0],
            WeaponUnlocked_Sniper = flags[1],
            WeaponUnlocked_Minigun = flags[2],
            UserID = texts[0] is null ? null : "user",
            Trophies = numbers[4],
            Crowns = numbers[5],
            GamesPlayed = numbers[6],
            IsBot = flags[3],
            BotPlayerID = numbers[7],
            MaxDifficulty = Fixed.FromRaw(position[0] ^ position[1]),
        });

    /// <summary>A level below zero stands for a perk that is not owned.</summary>
    static readonly Gen<OwnedPerks> Owned = Gen.Select(Gen.Int[-1, 7].Array[11], Gen.Bool.Array[0, 5], (levels, open) => new OwnedPerks(
        levels.Index().Where(perk => perk.Item >= 0).ToDictionary(perk => perk.Index + 1, perk => perk.Item), open));

    [Fact]
    public void Only_the_perks_that_are_owned_stay_at_their_owned_levels_in_open_slots_and_the_rest_of_the_record_is_untouched()
    {
        Gen.Select(Record, Owned).Sample((claimed, owned) =>
        {
            var corrected = BroughtPerks.Correct([.. RuntimePlayer.ToByteArray(claimed), .. ActorNumber], owned);

            // A copy made through the encoding, so that writing the expected perks leaves claimed,
            // which the loop still reads, as it was.
            var expected = RuntimePlayer.FromByteArray(RuntimePlayer.ToByteArray(claimed));
            for (var slot = 0; slot < RuntimePlayer.PerkItemCount; slot++)
            {
                // OpenSlots may hold fewer entries than there are slots, and a slot past its end
                // counts as closed, so the length is tested before the index. For example, an
                // owned perk in slot 1 with only slot 0 open becomes perk 0 at level 0.
                var isAllowed = slot < owned.OpenSlots.Count && owned.OpenSlots[slot] && owned.Levels.ContainsKey(claimed.PerkItems[slot]);
                expected.PerkItems[slot] = isAllowed ? claimed.PerkItems[slot] : 0;
                expected.PerkItemLevels[slot] = isAllowed ? owned.Levels[claimed.PerkItems[slot]] : 0;
            }

            Assert.Equal([.. RuntimePlayer.ToByteArray(expected), .. ActorNumber], corrected);
        });
    }

    [Fact]
    public void A_record_that_ends_before_its_perks_is_passed_on_as_it_is_for_the_game_ignores_it()
    {
        // The perk is owned and all four slots are open, while the record names no levels, so a
        // correction would have something to write.
        var everything = new OwnedPerks(new Dictionary<int, int> { [1] = 3 }, [true, true, true, true]);
        var record = RuntimePlayer.ToByteArray(new RuntimePlayer { PlayerName = "eve", PerkItems = [1, 1, 1, 1] });
        for (var length = 0; length < 60; length++)
        {
            var cut = record[..length];
            // The same array must come back, not just an equal one. The game's own decoder throws
            // on the same cut, so nothing that it could read is let through uncorrected.
            Assert.Same(cut, BroughtPerks.Correct(cut, everything));
            Assert.Throws<InvalidDataException>(() => RuntimePlayer.FromByteArray(cut));
        }
    }
}
