namespace Ringfall.Sim.Model;

/// <summary>The game's collision layers.</summary>
public static class Layers
{
    /// <summary>By index, as data files spell them.</summary>
    static readonly string[] Names = ["Default", "Ground", "Characters", "Ghosts", "glass", "grass", "Pickups"];

    public static readonly CollisionLayer Default = Named("Default");
    public static readonly CollisionLayer Ground = Named("Ground");
    public static readonly CollisionLayer Characters = Named("Characters");
    public static readonly CollisionLayer Ghosts = Named("Ghosts");
    public static readonly CollisionLayer Glass = Named("glass");
    public static readonly CollisionLayer Grass = Named("grass");
    public static readonly CollisionLayer Pickups = Named("Pickups");

    /// <summary>What stops rays and projectiles, and what explosions reach.</summary>
    public static readonly LayerMask Shots = Default | Characters | Glass | Ground;

    /// <summary>What hides a target from aim assistance, which sees through glass.</summary>
    public static readonly LayerMask Sight = Default | Characters | Ground;

    public static CollisionLayer Named(string name) => Array.IndexOf(Names, name) is var index and >= 0
        ? new CollisionLayer((byte)index)
        : throw new FormatException($"\"{name}\" is not one of the layers {string.Join(", ", Names)}.");
}
