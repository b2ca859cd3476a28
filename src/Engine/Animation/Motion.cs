namespace Ringfall.Engine.Animation;

/// <summary>Poses a rig, by formula or from keyed <see cref="Curve"/>s, for the seconds that its state has been playing.</summary>
public delegate void Motion(Pose pose, float time, Animator animator);
