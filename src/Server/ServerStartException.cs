namespace Ringfall.Server;

/// <summary>The server could not start. The message says why, in words for whoever runs it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
