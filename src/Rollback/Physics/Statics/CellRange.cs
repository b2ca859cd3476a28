namespace Ringfall.Rollback.Physics.Statics;

/// <summary>A rectangle of grid cells, both corners included.</summary>
readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ);
