namespace Ringfall.Client.Match.Aiming;

/// <summary>Where the local player aims and at what. Unless it is locked on, the direction's length is the stick's deflection.</summary>
/// <param name="Point">Where the search for a target ended, if it ended anywhere.</param>
readonly record struct Aim(FixedVector3 Direction, EntityHandle Target = default, Vector3? Point = null);
