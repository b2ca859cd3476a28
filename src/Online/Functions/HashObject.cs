namespace Ringfall.Online.Functions;

/// <summary>A request's hash, with its inputs in the clear so that the server can compute it again.</summary>
public sealed record HashObject(string HashString, List<string> Inputs);
