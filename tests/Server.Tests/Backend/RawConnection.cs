using System.Net.Sockets;
using System.Text;

namespace Ringfall.Server.Tests.Backend;

/// <summary>HTTP spoken by hand, as a client that the server cannot trust: one reply at a time, or none once it has closed.</summary>
sealed class RawConnection(NetworkStream stream)
{
    public readonly record struct Reply(string Status, IReadOnlyList<string> Headers);

    /// <returns>False if the server has closed the connection.</returns>
    public async Task<bool> WriteAsync(byte[] bytes)
    {
        try
        {
            await stream.WriteAsync(bytes);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <returns>The reply's head, its body read past; null if the server closed the connection instead.</returns>
    public async Task<Reply?> ReadReplyAsync()
    {
        try
        {
            if (await ReadLineAsync() is not { Length: > 0 } status)
                return null;

            var headers = new List<string>();
            while (await ReadLineAsync() is { Length: > 0 } header)
                headers.Add(header);

            var length = headers.Select(header => header.Split(':', 2))
                .Where(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                .Select(pair => int.Parse(pair[1]))
                .FirstOrDefault();
            for (var i = 0; i < length; i++)
            {
                if (stream.ReadByte() < 0)
                    return null;
            }

            return new Reply(status, headers);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Byte by byte, so that nothing past the reply is taken from the stream.</summary>
    async Task<string?> ReadLineAsync()
    {
        var line = new StringBuilder();
        var one = new byte[1];
        while (await stream.ReadAsync(one) == 1)
        {
            if (one[0] == '\n')
                return line.ToString().TrimEnd('\r');

            line.Append((char)one[0]);
        }

        return line.Length == 0 ? null : line.ToString();
    }
}
