namespace Ringfall.Engine.Animation;

/// <summary>Named states, each a motion, and the conditions on which one gives way to another.</summary>
public sealed class AnimationGraph(string firstState)
{
    public const float UsualFade = 0.15f;

    public string FirstState { get; } = firstState;

    internal Dictionary<string, Motion> States { get; } = [];
    internal List<(string? From, string To, Func<Animator, bool> When, float Fade)> Transitions { get; } = [];
    internal List<Motion> Overlays { get; } = [];

    public AnimationGraph State(string name, Motion motion)
    {
        States.Add(name, motion);
        return this;
    }

    /// <summary>Of the transitions whose condition holds, the one added first is taken.</summary>
    /// <param name="from">None for any other state.</param>
    public AnimationGraph Transition(string? from, string to, Func<Animator, bool> when, float fade = UsualFade)
    {
        Transitions.Add((from, to, when, fade));
        return this;
    }

    /// <summary>A motion laid over every state, after any cross-fade.</summary>
    public AnimationGraph Overlay(Motion motion)
    {
        Overlays.Add(motion);
        return this;
    }
}
