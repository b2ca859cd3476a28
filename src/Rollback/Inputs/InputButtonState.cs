namespace Ringfall.Rollback.Inputs;

/// <summary>A button's history: the ticks of its last release, its last press and its last update.</summary>
public record struct InputButtonState : ISerializable
{
    public int LastRelease;
    public int LastPress;
    public int LastUpdate;

    public readonly bool IsDown => LastPress > LastRelease;

    public readonly bool WasPressed => LastPress == LastUpdate && LastPress > 0;

    public readonly bool WasReleased => LastRelease == LastUpdate && LastRelease > LastPress;

    /// <summary>A button without a history: down reads as just pressed, up as just released.</summary>
    public static implicit operator InputButtonState(bool down) =>
        new() { LastRelease = down ? 0 : 1, LastPress = down ? 1 : 0, LastUpdate = 1 };

    /// <summary>
    /// Notes where a button that is set by code stands at a tick. Unlike <see cref="Update"/> it may be called again within the tick:
    /// only where the button stands at the tick's end counts, so a press taken back in the same tick leaves no edge behind.
    /// </summary>
    public void Hold(int tick, bool down)
    {
        if (LastUpdate != tick)
        {
            Update(tick, down);
            return;
        }

        if (down == IsDown)
            return;

        // The tick's edge is undone by moving it back behind the one before, where it no longer reads as this tick's.
        if (LastPress == tick)
            LastPress = Math.Max(LastRelease - 1, 0);
        else if (LastRelease == tick)
            LastRelease = LastPress - 1;
        else if (down)
            LastPress = tick;
        else
            LastRelease = tick;
    }

    /// <summary>Adds one tick to the history.</summary>
    public void Update(int tick, bool down)
    {
        LastUpdate = tick;
        if (down && (LastRelease > LastPress || (LastRelease == 0 && LastPress == 0)))
            LastPress = tick;
        else if (!down && IsDown)
            LastRelease = tick;
    }

    public void Serialize(BitStream stream)
    {
        if (stream.Form == StreamForm.Relay)
        {
            var down = IsDown;
            stream.Serialize(ref down);
            this = down;
            return;
        }

        stream.Serialize(ref LastRelease);
        stream.Serialize(ref LastPress);
        stream.Serialize(ref LastUpdate);
    }

    public override readonly int GetHashCode() => ((17 * 31 + LastRelease) * 31 + LastPress) * 31 + LastUpdate;
}
