namespace Ringfall.Engine.Host.Window;

/// <summary>There is no screen, or no OpenGL 3.3. The message is one line, fit to show to the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
