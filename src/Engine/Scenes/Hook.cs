namespace Ringfall.Engine.Scenes;

/// <summary>The lifecycle calls that a component receives.</summary>
[Flags]
enum Hook
{
    None = 0,
    Wake = 1,
    Enable = 2,
    Start = 4,
    Update = 8,
    LateUpdate = 16,
    EndOfFrame = 32,
    Disable = 64,
    Destroy = 128,
}
