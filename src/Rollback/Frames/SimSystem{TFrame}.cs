namespace Ringfall.Rollback.Frames;

/// <summary>A system that is updated once per tick. The generated <c>FilteredSystem</c> is updated once per matching entity.</summary>
public abstract class SimSystem<TFrame> : SimSystem where TFrame : FrameBase
{
    /// <summary>Runs once, before the first tick, in list order.</summary>
    protected virtual void OnInit(TFrame f)
    {
    }

    protected virtual void Update(TFrame f)
    {
    }

    internal sealed override void Initialize(FrameBase frame) => OnInit((TFrame)frame);

    internal sealed override void Step(FrameBase frame) => Update((TFrame)frame);
}
