namespace Ringfall.Rollback.Frames;

/// <summary>
/// Marks a game's partial frame class. The generator gives it <c>Signals</c>, <c>Events</c> and <c>CreateStores()</c>, and writes
/// <c>FilteredSystem</c>, <c>IComponentAdded</c> and <c>IComponentRemoved</c> for it in its namespace.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameFrameAttribute : Attribute;
