namespace Ringfall.Engine.Particles;

/// <summary>The pictures of the particle atlas. Those with a core are white at heart, and coloured at the rim.</summary>
public enum ParticleShape
{
    Disc,
    Glow,
    Ring,
    Puff,
    Square,
    Diamond,
    Plus,
    Heart,
    Star,
    Twinkle,
    Bubble,
    Flame,

    /// <summary>A jagged flash, with a core.</summary>
    Burst,

    /// <summary>A dart that points right, with a core.</summary>
    Tracer,

    /// <summary>A disc with a core.</summary>
    Orb,

    ThinRing,
}
