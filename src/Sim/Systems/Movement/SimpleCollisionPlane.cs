namespace Ringfall.Sim.Systems.Movement;

/// <summary>A character's contact with a wall or a ceiling.</summary>
struct SimpleCollisionPlane
{
    public FixedVector3 point;

    /// <summary>The surface's own normal.</summary>
    public FixedVector3 originalNormal;

    /// <summary>From the contact to the character's centre, which rounds corners off.</summary>
    public FixedVector3 smoothNormal;

    public bool isInvalid;
}
