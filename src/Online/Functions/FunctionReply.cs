using System.Net;

namespace Ringfall.Online.Functions;

/// <summary>What came back for a function request.</summary>
/// <param name="CompressedLength">The size on the wire of a reply that came compressed.</param>
public sealed record FunctionReply(HttpStatusCode Status, string Text, int? CompressedLength)
{
    public bool IsSuccess => (int)Status is >= 200 and < 300;
}
