namespace Ringfall.Client.Backend.Calls;

/// <summary>How a function call ended.</summary>
public sealed record ExecuteCloudScriptResult(string Name, bool Success, TimeSpan Duration);
