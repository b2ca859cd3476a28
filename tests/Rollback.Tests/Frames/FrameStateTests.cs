/*
 * Checks that a frame's state survives copying and snapshots, that differences between frames are
 * described, and that events of a repeated tick are delivered once. Churn steps a frame through
 * verified ticks without inputs, and checksums stand for the whole state when frames are compared.
 * Zip and Unzip open the gzip layer of a snapshot, so that a test can damage the state inside and
 * pack it again.
 */
using System.IO.Compression;
using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Frames;

public sealed class FrameStateTests
{
    [Fact]
    public void A_copy_and_a_restored_snapshot_continue_like_the_original()
    {
        var original = Churn(ToyFrame.Start(new ChurnSystem()), ticks: 60);

        // This frame has run further ahead, so leftovers of its own would show.
        var copy = Churn(original.Copy(), ticks: 200);
        copy.CopyFrom(original);
        var restored = ToyFrame.Start(new ChurnSystem());
        FrameSnapshot.Restore(restored, FrameSnapshot.Write(original));

        // Comparing after each further tick also catches state that was carried over wrongly but
        // affects the simulation only later.
        for (var tick = 0; tick < 200; tick++)
        {
            var expected = Churn(original, 1).Checksum();
            Assert.Equal((expected, expected), (Churn(copy, 1).Checksum(), Churn(restored, 1).Checksum()));
        }
    }

    [Fact]
    public void A_damaged_snapshot_is_refused_and_leaves_the_frame_alone()
    {
        var snapshot = FrameSnapshot.Write(Churn(ToyFrame.Start(new ChurnSystem()), ticks: 4));
        var state = Unzip(snapshot);
        var target = ToyFrame.Start(new ChurnSystem());
        var before = target.Checksum();

        // In order: nothing at all, a file cut in half, state that was never packed, packed state
        // lacking its last three bytes, and zeros that pack small but unpack to one byte over the
        // limit.
        List<byte[]> damaged = [[], snapshot[..(snapshot.Length / 2)], state, Zip(state[..^3]), Zip(new byte[FrameSnapshot.MaxBytes + 1])];
        // Damages one byte at a time. XOR with a nonzero value is sure to change the byte, and
        // packing afterwards gives gzip a valid checksum, so the refusal has to come from the
        // snapshot's own checks.
        for (var i = 0; i < state.Length; i++)
            damaged.Add(Zip([.. state[..i], (byte)(state[i] ^ 0x41), .. state[(i + 1)..]]));

        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => FrameSnapshot.Restore(target, bytes)));
        // The same target went through each refused restore, so a partial write by any of them
        // would show here.
        Assert.Equal(before, target.Checksum());
    }

    [Fact]
    public void A_mismatch_is_reported_by_tick_entity_component_and_field()
    {
        var ours = Churn(ToyFrame.Start(), ticks: 3);
        var bag = new Bag_Prototype { Counts = [new() { Key = 1, Value = 1 }] };
        var entity = ours.Create(new EntityPrototype(new Counter_Prototype(), bag));
        var theirs = ours.Copy();
        Assert.Equal("", FrameDiff.Describe(ours, theirs));

        // The changes are made in another order than the report lists them, so the expected order
        // is that of the description, not of the edits.
        theirs.Get<Bag>(entity).Weights[1] = Fixed.Half;
        theirs.Resolve(theirs.Get<Bag>(entity).Counts)[1] = 2;
        theirs.Remove<Counter>(entity);

        Assert.Equal(
            """
            tick 3, entity 1.1, Bag.Counts: #1 [1: 1] against #1 [1: 2]
            tick 3, entity 1.1, Bag.Weights[1]: 0 against 0.5
            tick 3, entity 1.1, Counter: present against absent
            """,
            FrameDiff.Describe(ours, theirs));
    }

    [Fact]
    public void Events_reach_the_client_once_however_often_their_tick_is_simulated()
    {
        var verified = ToyFrame.Start();
        List<string> delivered = [];
        void Simulate(ToyFrame f, bool isVerified, int pitch, int volume)
        {
            f.Step([], isVerified);
            f.Events.Beep(pitch, volume);
            f.Events.Scored();
            f.Context.Events.Drain(raised => delivered.Add(raised is EventBeep beep ? $"beep {beep.Pitch}" : "scored"));
        }

        // The first four runs simulate the same tick, three of them on copies of the verified
        // frame. A beep with another volume counts as the same event, one with another pitch as a
        // new one. "scored" is held back until the verified run, and the last run is the next
        // tick, so its beep is delivered again.
        Simulate(verified.Copy(), isVerified: false, pitch: 1, volume: 1);
        Simulate(verified.Copy(), isVerified: false, pitch: 1, volume: 2);
        Simulate(verified.Copy(), isVerified: false, pitch: 2, volume: 1);
        Simulate(verified, isVerified: true, pitch: 1, volume: 3);
        Simulate(verified, isVerified: false, pitch: 1, volume: 3);

        Assert.Equal(["beep 1", "beep 2", "scored", "beep 1"], delivered);
    }

    [Fact]
    public void A_warm_frame_steps_copies_and_checksums_without_allocating()
    {
        var start = Churn(ToyFrame.Start(new ChurnSystem()), ticks: 50);
        var frame = start.Copy();
        long Replay()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame.CopyFrom(start);
            Churn(frame, ticks: 50).Checksum();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first replay may still allocate while buffers grow and code is compiled, so only the
        // second is measured.
        Replay();

        Assert.Equal(0, Replay());
    }

    static ToyFrame Churn(ToyFrame frame, int ticks)
    {
        for (var i = 0; i < ticks; i++)
            frame.Step([], verified: true);

        // Hands back the frame it was given, not a copy, so that calls can be chained.
        return frame;
    }

    static byte[] Zip(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, as it writes its last block
        // and trailer on disposal. ToArray still works on the memory stream that is closed with
        // it.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);

        return packed.ToArray();
    }

    static byte[] Unzip(byte[] bytes)
    {
        var unpacked = new MemoryStream();
        new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress).CopyTo(unpacked);
        return unpacked.ToArray();
    }
}
