namespace Ringfall.Rollback.Frames;

/// <summary>The context of a game whose frames are <typeparamref name="TFrame"/>.</summary>
public abstract class FrameContext<TFrame>(MatchSetup setup, SimSystem[] systems, Command[] gameCommands)
    : FrameContext(setup, systems, gameCommands) where TFrame : FrameBase
{
    /// <summary>A blank frame, to initialise or to copy into.</summary>
    public new abstract TFrame CreateFrame();

    private protected sealed override FrameBase NewFrame() => CreateFrame();
}
