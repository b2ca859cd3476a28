namespace Ringfall.Rollback.Inputs;

/// <summary>A player's number in the match. Those who send input count from 0; a game may give its bots higher numbers.</summary>
public record struct PlayerSlot : ISerializable
{
    int number;

    public static implicit operator int(PlayerSlot slot) => slot.number;

    public static implicit operator PlayerSlot(int number) => new() { number = number };

    public void Serialize(BitStream stream) => stream.Serialize(ref number);

    public override readonly int GetHashCode() => number;

    public override readonly string ToString() => $"{number}";
}
