namespace Ringfall.Online.Functions;

/// <summary>A function request, ready to send from any thread.</summary>
public sealed record FunctionRequest(Uri Url, List<KeyValuePair<string, string>> Headers, byte[] Body, bool Compress);
