namespace Ringfall.Rollback.Sessions;

/// <summary>Two runs of one match came apart. The message names the tick, entity, component and field.</summary>
public sealed class DesyncException(string differences) : Exception(differences);
