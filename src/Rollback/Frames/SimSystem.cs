namespace Ringfall.Rollback.Frames;

/// <summary>One rule of the game. Whatever it remembers from tick to tick lives in the frame, or it would not roll back.</summary>
public abstract class SimSystem
{
    /// <summary>Its place in the match's system list.</summary>
    public int RuntimeIndex { get; internal set; }

    internal abstract void Initialize(FrameBase frame);

    internal abstract void Step(FrameBase frame);
}
