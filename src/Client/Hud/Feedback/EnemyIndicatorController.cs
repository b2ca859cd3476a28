/*
 * Runs a small state machine on two flags and one shared timer. SetPosition records the wanted
 * place and, if the marker is showing, starts a fade-out. OnLateUpdate advances the fade, moves
 * the marker once it is invisible and starts the fade-in, after which it idles.
 */
namespace Ringfall.Client.Hud.Feedback;

/// <summary>A marker on a map. When it is moved it fades out, jumps, and fades in again.</summary>
public sealed class EnemyIndicatorController : Component
{
    public float fadeDuration = 0.5f;

    float fadeTimer;
    bool isFadingIn = true;
    bool isChangingPosition;
    Vector2 currentPosition;

    Graphic image => Require<Graphic>();

    public void Reset()
    {
        FadeIn();
        currentPosition = this.Widget.AnchoredPosition;
    }

    public void SetPosition(Vector2 position)
    {
        if (!Node.Active)
        {
            this.Widget.AnchoredPosition = position;
            FadeIn();
            Node.Active = true;
        }
        else if (Vector2.DistanceSquared(position, currentPosition) > 1)
        {
            // Restarting the timer also restarts a fade-out already under way, which then ends at
            // the latest position.
            isChangingPosition = true;
            fadeTimer = 0;
        }

        // Set after the distance test, which needs the previous request.
        currentPosition = position;
    }

    protected override void OnWake() => Reset();

    protected override void OnLateUpdate()
    {
        if (!isChangingPosition && !isFadingIn)
            return;

        fadeTimer += Clock.Delta;
        var progress = fadeTimer / fadeDuration;
        image.Alpha = isChangingPosition ? 1 - progress : progress;
        isFadingIn = progress < 1;
        if (!isChangingPosition || progress < 1)
            return;

        // Alpha has reached zero or less here, so the jump is not seen.
        this.Widget.AnchoredPosition = currentPosition;
        FadeIn();
    }

    void FadeIn()
    {
        image.Alpha = fadeTimer = 0;
        isChangingPosition = false;
        isFadingIn = true;
    }
}
