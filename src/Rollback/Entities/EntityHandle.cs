namespace Ringfall.Rollback.Entities;

/// <summary>Names an entity. The version tells it from later entities that reuse its index; the default names none.</summary>
public record struct EntityHandle(int Index, int Version) : ISerializable
{
    public static EntityHandle None => default;

    public readonly bool IsNone => this == None;

    public void Serialize(BitStream stream)
    {
        var isWritten = stream.Form == StreamForm.Full || Index != 0;
        if (stream.Form == StreamForm.Relay)
            stream.Serialize(ref isWritten);

        if (!isWritten)
        {
            this = None;
            return;
        }

        var (index, version) = this;
        stream.Serialize(ref index);
        stream.Serialize(ref version);
        this = new EntityHandle(index, version);
    }

    public override readonly int GetHashCode() => Index * 59209 + Version;

    public override readonly string ToString() => IsNone ? "none" : $"{Index}.{Version}";
}
