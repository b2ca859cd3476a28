namespace Ringfall.Rollback.Physics.Statics;

/// <summary>A solid or a triangle of a static collider, with what a query needs to dismiss it without a closer look.</summary>
/// <param name="Slot">Its place among the geometry's triangles or solids.</param>
readonly record struct StaticPiece(Bounds Bounds, int Collider, int Slot, bool IsTriangle, bool IsTrigger, CollisionLayer Layer);
