namespace Ringfall.Online.Functions;

/// <summary>A function's input together with its hash.</summary>
public sealed record CloudScriptRequest<T>(HashObject Hash, T Data);
