namespace Ringfall.Client.Match.World.Occluders;

/// <summary>Dims the props that the camera asks it to, for as long as it keeps asking.</summary>
public sealed class FadeObjManager : MonoSingleton<FadeObjManager>
{
    const float fadeOutTime = 0.15f;
    const float fadeInTime = 0.1f;
    const float waitTime = 0.1f;
    const float DimAlpha = 0.5f;
    const float ReturnAlpha = 0.35f;

    readonly HashSet<FadeObj> activeObjs = [];

    public void NewFade(Node prop)
    {
        if (prop.Get<FadeObj>() is not { state: not FadeState.FADE_OUT } fade)
            return;

        Enter(fade, fade.state == FadeState.WAIT ? FadeState.WAIT : FadeState.FADE_OUT);
        activeObjs.Add(fade);
    }

    protected override bool DontDestroy() => false;

    protected override void OnLateUpdate() => activeObjs.RemoveWhere(Advance);

    static void Enter(FadeObj fade, FadeState state) => (fade.state, fade.timer) = (state, 0);

    /// <summary>True when the prop is whole again.</summary>
    static bool Advance(FadeObj fade)
    {
        // A frame longer than the wait must not end a fade that was asked for in that very frame.
        var wasJustRequested = fade.timer == 0;
        fade.timer += Clock.Delta;
        switch (fade.state)
        {
            case FadeState.FADE_OUT:
                fade.SetAlpha(Scalar.LerpClamped(1, DimAlpha, fade.timer / fadeOutTime));
                if (fade.timer >= fadeOutTime)
                    Enter(fade, FadeState.WAIT);
                return false;
            case FadeState.WAIT:
                if (fade.timer > waitTime && !wasJustRequested)
                    Enter(fade, FadeState.FADE_IN);
                return false;
            default:
                var isWhole = fade.timer >= fadeInTime;
                fade.SetAlpha(isWhole ? 1 : float.Lerp(ReturnAlpha, 1, fade.timer / fadeInTime));
                return isWhole;
        }
    }
}
