namespace Ringfall.Engine.Particles;

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lies on the ground.</summary>
    Up,

    /// <summary>Faces the camera, with its right side pointing the way it flies, or the way its emitter looks if it stands still.</summary>
    Velocity,
}
