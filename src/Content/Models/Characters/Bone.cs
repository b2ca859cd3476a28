namespace Ringfall.Content.Models.Characters;

/// <summary>The bones that every skin shares, parents before their children.</summary>
public enum Bone
{
    Hips,
    Chest,
    Head,
    Eyes,
    Ring,
    Tail,
    LeftLeg,
    RightLeg,
    LeftShoulder,
    RightShoulder,
    LeftArm,
    RightArm,
    LeftHand,
    RightHand,
}
