namespace Ringfall.Rollback.Frames;

/// <summary>Holds a place in the system list, so that the systems after it keep their numbers, which snapshots record.</summary>
public sealed class ReservedSystem : SimSystem<FrameBase>;
