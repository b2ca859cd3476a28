/*
 * Pins the forms in which inputs, commands, start data and hashes leave the simulation, since
 * peers and replays depend on them. Input tests go from the bit count to the rounding of single
 * values and then to the merging of ticks. Input rounds a value when it is set, so a sender
 * already holds what a receiver will read. The later tests feed damaged or foreign bytes and
 * expect either an InvalidDataException or a frame with an unchanged checksum.
 */
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Model;

public sealed class WireFormTests
{
    /// <summary>
    /// In relay form a target costs 64 bits more, 149 against 85, the size of a handle's 32-bit
    /// index and version. The full form takes 528 bits even without a target.
    /// </summary>
    [Theory]
    [InlineData(StreamForm.Relay, 0, 85)]
    [InlineData(StreamForm.Relay, 7, 149)]
    [InlineData(StreamForm.Full, 0, 528)]
    public void An_input_takes_a_fixed_number_of_bits_and_reads_back(StreamForm form, int target, int bits)
    {
        var sent = new Input { MoveInput = FixedVector2.Right, MoveDirection = 200, TargetPlayer = new(target, target), Shoot = true };
        (sent.Jump, sent.Reload, sent.Grenade) = (false, false, false);
        var stream = BitStream.ForWriting(100, form);
        sent.Serialize(stream);

        var received = new Input();
        // The reader must be given the writer's form, as the two lay out the same input
        // differently.
        received.Serialize(BitStream.ForReading(stream.ToArray(), form));

        Assert.Equal(bits, stream.Position);
        Assert.Equal(sent, received);
    }

    [Fact]
    public void Quantising_is_exact_to_the_raw_value()
    {
        Assert.Equal((1, 255), Encoded(new Input { MoveInput = FixedVector2.Up }));
        // A half becomes 127 of 255 steps, and 127 * 65536 / 255 rounds down to 32639, a little
        // under the 32768 of an exact half.
        Assert.Equal(32639, new Input { MoveInput = new(0, Fixed.Half) }.MoveInput.Y.Raw);
        // No step falls on zero, so an offset of 0 reads back as about -0.008. An offset of 3
        // below lands on the top step, 255.
        Assert.Equal(-516, new Input { TargetOffset = 0 }.TargetOffset.Raw);
        Assert.Equal(255, new Input { TargetOffset = 3 }.EncodedTargetOffset);
        Assert.Equal(0, new Input { MoveDirection = 360 }.EncodedMoveDirection);
        // One raw unit below zero wraps round to the upper end of the range, while a full 360
        // wraps to 0.
        Assert.Equal(65534, new Input { MoveDirection = -Fixed.Epsilon }.EncodedMoveDirection);

        static (int, int) Encoded(Input input) => (input.EncodedDirection, input.EncodedMagnitude);
    }

    [Fact]
    public void Every_stick_that_a_peer_may_send_reads_as_its_length_turned_by_its_steps()
    {
        var step = Fixed.FromRaw(2286);
        // The counters are ints because a byte would wrap from 255 to 0 and the loop would not
        // end.
        for (var direction = 1; direction <= byte.MaxValue; direction++)
        {
            for (var magnitude = 0; magnitude <= byte.MaxValue; magnitude++)
            {
                var input = new Input { EncodedDirection = (byte)direction, EncodedMagnitude = (byte)magnitude };
                var forward = new FixedVector2(0, Fixed.Ratio(magnitude, byte.MaxValue));
                // Direction 1 means no turn, so direction n is turned by n - 1 steps. With
                // magnitude 0 the direction must not matter.
                Assert.Equal(magnitude == 0 ? FixedVector2.Zero : FixedVector2.Rotate(forward, step * (direction - 1)), input.MoveInput);
            }
        }
    }

    [Fact]
    public void Every_aim_and_stick_reads_back_close_to_what_was_set()
    {
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            // Pitch runs from -70 to 65 while the heading goes full circle. Steep pitches shorten
            // the flat part to about 0.9 * cos 70° = 0.31, so the stick is tried at many lengths
            // too.
            var aim = FixedQuaternion.Euler(degrees % 140 - 70, degrees, 0) * FixedVector3.Forward * Fixed.Of(0.9m);
            var input = new Input { AimDirection = aim, MoveInput = aim.XZ };

            Assert.InRange(FixedVector3.Distance(aim, input.AimDirection), 0, Fixed.Of(0.01m));
            Assert.InRange(FixedVector2.Distance(aim.XZ, input.MoveInput), 0, Fixed.Of(0.04m));
        }
    }

    [Fact]
    public void A_held_button_is_pressed_and_released_on_one_tick_each()
    {
        var stored = new Input();
        // Select is lazy and its lambda changes stored, so the history may be enumerated only
        // once, as ToList does below.
        var history = new[] { false, true, true, false, false }.Select((down, tick) =>
        {
            stored.Merge(new Input { Jump = down }, tick + 1);
            // The edges are asked for before IsDown, so a tick on which the button is both newly
            // pressed and down reads as pressed.
            return stored.Jump.WasPressed ? "pressed" : stored.Jump.WasReleased ? "released" : stored.Jump.IsDown ? "down" : "up";
        });

        Assert.Equal(["up", "pressed", "down", "released", "up"], history.ToList());
    }

    [Fact]
    public void Hashes_chain_from_each_type_s_prime_in_order_of_field_name()
    {
        // 139 * 31 + 1: the type's prime times 31, plus the field. A type without fields, as in
        // the next two lines, gives its prime alone.
        Assert.Equal(4310, new AssetRefSkillDef(new AssetId(1)).GetHashCode());
        Assert.Equal(379, new StaticPickableFlag().GetHashCode());
        Assert.Equal(227, new EventGameEnd().GetHashCode());
        Assert.Equal(353 * 31 + 4, new EventTrampolineUsed { StaticID = 4 }.GetHashCode());
        // Ammo is folded in before Type, although the initialiser names Type first.
        Assert.Equal((281 * 31 + 9) * 31 + 2, new PickableAmmo { Type = AmmoType.SHOTGUN, Ammo = 9 }.GetHashCode());
    }

    [Fact]
    public void Start_data_reads_back_and_every_truncation_of_it_is_refused()
    {
        var config = new Arena().WithBots(2).Config;
        config.Bots[1].PlayerName = "Zoë";
        config.Bots[1].EmoteIDs[5] = "";
        var bytes = RuntimeConfig.ToByteArray(config);

        // The four extra bytes must be ignored: data may be followed by something else, but may
        // not be cut short.
        var read = RuntimeConfig.FromByteArray([.. bytes, 1, 2, 3, 4]);

        // Writing the copy again compares all that is serialised without listing the fields.
        Assert.Equal(bytes, RuntimeConfig.ToByteArray(read));
        Assert.False(read.UseRandomSpawn);
        Assert.Equal((null, "Zoë", ""), (read.Bots[0].PlayerName, read.Bots[1].PlayerName, read.Bots[1].EmoteIDs[5]));
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => RuntimeConfig.FromByteArray(bytes[..length]));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void A_forged_bot_count_is_refused(int count)
    {
        // Where the bot count starts, 20 bytes in. A field added ahead of it moves this offset.
        const int botCountOffset = 4 + 8 + 8;
        var bytes = RuntimeConfig.ToByteArray(new RuntimeConfig());
        BitConverter.TryWriteBytes(bytes.AsSpan(botCountOffset), count);

        // The message has to name the count, which shows that the count itself was refused and not
        // that reading ran out of bytes later.
        Assert.Contains($"A count of {count}", Assert.Throws<InvalidDataException>(() => RuntimeConfig.FromByteArray(bytes)).Message);
    }

    [Fact]
    public void Bad_commands_inputs_and_player_data_change_nothing()
    {
        var match = new Arena().Start(humans: 3).Step();
        byte[] Ping(int slot) => match.Frame.Context.Commands.ToBytes(new CommandPing { Player = match.Players[slot] });
        // Steps a copy of the match's frame once with a single input for slot 0 and returns its
        // checksum. The match stays as it was, so outcomes start from the same state and can be
        // compared.
        uint Outcome(InputFlags flags, byte[] input, byte[] payload)
        {
            var frame = match.Frame.Context.CreateFrame();
            frame.CopyFrom(match.Frame);
            frame.Step([new SlotInput(flags, input, payload)], verified: true);
            return frame.Checksum();
        }

        var untouched = Outcome(InputFlags.None, [], []);

        Assert.Equal(8, BitConverter.ToUInt16(Ping(0)));
        // A valid ping does change the checksum. Without this, the equalities below would also
        // hold if commands were ignored altogether.
        Assert.NotEqual(untouched, Outcome(InputFlags.Command, [], Ping(0)));
        // In turn: another player's ping, one a byte short, one a byte too long, ids 1, 2 and 99
        // with contents that do not fit, and half an id.
        Assert.All(
            [Ping(1), Ping(0)[..^1], [.. Ping(0), 0], [1, 0], [2, 0, 9], [99, 0], [8]],
            (byte[] command) => Assert.Equal(untouched, Outcome(InputFlags.Command, [], command)));
        Assert.Equal(untouched, Outcome(InputFlags.None, [255, 255], [1, 2, 3]));
    }

    /// <summary>Id, entity index and version, then the item: each little-endian, as peers and recorded replays hold them.</summary>
    [Theory]
    [InlineData(3, "use")]
    [InlineData(5, "drop")]
    public void A_backpack_command_keeps_its_wire_form(byte id, string action)
    {
        byte[] bytes = [id, 0, 7, 0, 0, 0, 2, 0, 0, 0, (byte)ItemType.HEALTH_KIT, 0, 0, 0];
        var codec = new Arena().Start().Frame.Context.Commands;

        var read = Assert.IsAssignableFrom<GameCommand>(codec.TryRead(bytes));

        Assert.Equal((action, new EntityHandle(7, 2), ItemType.HEALTH_KIT), read switch
        {
            CommandInventory use => ("use", use.playerEntity, (ItemType)use.item),
            CommandDropItem drop => ("drop", drop.playerEntity, (ItemType)drop.item),
            _ => ("neither", default, default),
        });
        Assert.Equal(bytes, codec.ToBytes(read));
    }

    [Fact]
    public void Later_player_data_replaces_the_entry_without_a_second_player()
    {
        var match = new Arena().Start();

        // Joins slot 0 a second time. The event list still holds the first creation, so a second
        // player would make two.
        match.Match.Join(0, new RuntimePlayer { PlayerName = "again" });
        match.Step();

        Assert.Equal("again", match.Frame.GetPlayerData(0)?.PlayerName);
        Assert.Single(match.Events<EventPlayerCreated>());
    }
}
