namespace Ringfall.Engine.Animation;

/// <summary>Plays an animation graph on a rig. It rewrites every bone in every frame, so the late pass may add to the pose.</summary>
public sealed class Animator : Component
{
    static readonly List<Animator> running = [];

    readonly Dictionary<string, float> parameters = [];
    readonly BonePose[] rest;
    readonly Pose pose;
    readonly Pose statePose;
    readonly Pose fadingPose;

    float fadeDuration;
    float fadeLeft;

    static Animator() => FrameLoop.Subscribe(FramePhase.Animation, () => running.ForEach(static animator => animator.Advance(Clock.Delta)));

    /// <param name="bones">Standing in their rest pose.</param>
    public Animator(Node[] bones, AnimationGraph graph)
    {
        (Bones, Graph, State) = (bones, graph, graph.FirstState);
        rest = Array.ConvertAll(bones, bone => new BonePose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
        (pose, statePose, fadingPose) = (new(bones.Length), new(bones.Length), new(bones.Length));
    }

    public Node[] Bones { get; }
    public AnimationGraph Graph { get; }
    public string State { get; private set; }

    /// <summary>Seconds since the state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>The seconds by which the current pose follows the last, for motions that keep springs or phases.</summary>
    public float Delta { get; private set; }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Cuts to a state. One that is playing already goes on, unless <paramref name="fromStart"/>.</summary>
    public void Play(string state, bool fromStart = false)
    {
        if (fromStart || state != State)
            CrossFade(state, 0);
    }

    public void CrossFade(string state, float seconds)
    {
        if (!Graph.States.ContainsKey(state))
        {
            Log.Missing("animation state", state);
            return;
        }

        // The fade starts from the pose last shown, so that interrupting another fade makes no jump.
        fadingPose.CopyFrom(statePose);
        (State, StateTime, fadeDuration, fadeLeft) = (state, 0, seconds, seconds);
    }

    /// <summary>Runs by itself in every frame; call it to pose a rig that is not in the scene.</summary>
    public void Advance(float seconds)
    {
        Delta = seconds;
        TakeTransition();
        StateTime += seconds;
        fadeLeft -= seconds;

        statePose.Reset();
        Graph.States[State](statePose, StateTime, this);
        if (fadeLeft > 0)
            statePose.BlendToward(fadingPose, Scalar.SmoothStep(0, 1, fadeLeft / fadeDuration));

        pose.CopyFrom(statePose);
        foreach (var overlay in Graph.Overlays)
            overlay(pose, StateTime, this);

        for (var i = 0; i < Bones.Length; i++)
        {
            Bones[i].LocalPosition = rest[i].Offset + pose[i].Offset;
            Bones[i].LocalRotation = pose[i].Rotation * rest[i].Rotation;
            Bones[i].LocalScale = rest[i].Scale * pose[i].Scale;
        }
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    void TakeTransition()
    {
        foreach (var (from, to, when, fade) in Graph.Transitions)
        {
            if (to != State && (from ?? State) == State && when(this))
            {
                CrossFade(to, fade);
                return;
            }
        }
    }
}
