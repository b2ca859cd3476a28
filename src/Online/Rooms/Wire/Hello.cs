namespace Ringfall.Online.Rooms.Wire;

/// <summary>What a client presents with its request to connect.</summary>
/// <param name="Salt">Fresh for each connection, so that its key is its own (<see cref="MessageCipher"/>).</param>
public sealed record Hello(
    string ApplicationId, string ApplicationVersion, RoomCredentials Credentials, string Nickname, byte[] PublicKey, byte[] Salt)
{
    public PacketWriter Write() => new PacketWriter()
        .Int(RoomProtocol.Version)
        .Text(ApplicationId)
        .Text(ApplicationVersion)
        .Text(Credentials.Username)
        .Text(Credentials.Token)
        .Text(Nickname)
        .Bytes(PublicKey)
        .Bytes(Salt);

    public static Hello Read(PacketReader reader)
    {
        if (reader.Int() != RoomProtocol.Version)
            throw new InvalidDataException("The client speaks another version of the room protocol.");

        var hello = new Hello(
            reader.Text(), reader.Text(), new(reader.Text(), reader.Text()), reader.Text(), reader.Bytes().ToArray(), reader.Bytes().ToArray());
        return hello.Salt.Length == MessageCipher.SaltBytes ? hello : throw new InvalidDataException("The salt has the wrong length.");
    }
}
