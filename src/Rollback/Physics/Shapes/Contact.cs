namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A point on a surface, the outward normal there, and how far it lies from where a test began (negative from inside).</summary>
readonly record struct Contact(FixedVector3 Point, FixedVector3 Normal, Fixed Distance);
