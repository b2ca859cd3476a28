namespace Ringfall.Online.Rooms.Wire;

/// <summary>What a client presents with its request to connect.</summary>
public sealed record Hello(string ApplicationId, string ApplicationVersion, RoomCredentials Credentials, string Nickname, byte[] PublicKey)
{
    public PacketWriter Write() => new PacketWriter()
        .Int(RoomProtocol.Version)
        .Text(ApplicationId)
        .Text(ApplicationVersion)
        .Text(Credentials.Username)
        .Text(Credentials.Token)
        .Text(Nickname)
        .Bytes(PublicKey);

    public static Hello Read(PacketReader reader)
    {
        if (reader.Int() != RoomProtocol.Version)
            throw new InvalidDataException("The client speaks another version of the room protocol.");

        return new Hello(reader.Text(), reader.Text(), new(reader.Text(), reader.Text()), reader.Text(), reader.Bytes().ToArray());
    }
}
