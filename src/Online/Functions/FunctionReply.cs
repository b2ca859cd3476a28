using System.Net;
using System.Text;

namespace Ringfall.Online.Functions;

/// <summary>What came back for a function request.</summary>
/// <param name="body">The reply's UTF-8, unpacked.</param>
/// <param name="compressedLength">The size on the wire of a reply that came compressed.</param>
public sealed class FunctionReply(HttpStatusCode status, byte[] body, int? compressedLength)
{
    string? text;

    public HttpStatusCode Status => status;

    /// <summary>What a caller that parses the reply reads, without a string made of it first.</summary>
    public byte[] Body => body;

    public int? CompressedLength => compressedLength;

    public bool IsSuccess => (int)Status is >= 200 and < 300;

    /// <summary>The body as text, decoded when first asked for.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(body);
}
