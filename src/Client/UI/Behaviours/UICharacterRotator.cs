/*
 * Drag calls turn the model at once, while OnLateUpdate either coasts or returns it, depending on
 * rotateToStart. Coast also records the last ten frames of dragging, whose average becomes the
 * coasting speed on release. Once the coasting has died down and the rest is over, ReturnToStart
 * takes over until the starting rotation is nearly reached. A new drag interrupts either phase.
 */
namespace Ringfall.Client.UI.Behaviours;

/// <summary>
/// Spins a model that is dragged, lets it coast, and then turns it back. Coasting and returning go by frames, not by time.
/// </summary>
public sealed class UICharacterRotator : Component
{
    const int deltaListSize = 10;
    const float SlowestCoast = 0.05f;
    const float RestBeforeReturn = 1;
    const float ReturnSharePerFrame = 0.1f;

    public float sensitivity = 1;
    public float decelerationMult = 0.9f;

    readonly float[] dragDeltaList = new float[deltaListSize];
    int listPos;
    float latestDelta;
    float diminishingDelta;
    float startYRotation;
    Quaternion _startingRotation;
    bool released;
    bool rotateToStart;
    float releasedTimer;

    /// <summary>Raised when it is back where it started.</summary>
    public event Action? OnEnterIdleState;

    float Yaw
    {
        get => Node.EulerAngles.Y;
        set => Node.EulerAngles = Node.EulerAngles with { Y = value };
    }

    public void OnCharacterDragStart()
    {
        rotateToStart = released = false;
        diminishingDelta = 0;
        // Otherwise movement from an earlier drag would count towards this one's average. listPos
        // can stay where it is, since an average ignores order.
        Array.Clear(dragDeltaList);
    }

    public void OnCharacterDrag(float horizontalDelta)
    {
        latestDelta = sensitivity * horizontalDelta;
        Yaw -= latestDelta;
    }

    public void OnCharacterDragEnd()
    {
        released = true;
        releasedTimer = 0;
        // Empty slots count as zero, so a short flick coasts more slowly: four frames of 5 give 20
        // / 10 = 2.
        diminishingDelta = dragDeltaList.Average();
    }

    protected override void OnStart()
    {
        startYRotation = Yaw;
        _startingRotation = Node.Rotation;
    }

    protected override void OnLateUpdate()
    {
        if (rotateToStart)
            ReturnToStart();
        else
            Coast();
    }

    void Coast()
    {
        // Runs during the drag too, so holding still for ten frames fills the list with zeros and
        // the model does not coast on release.
        dragDeltaList[listPos] = latestDelta;
        listPos = (listPos + 1) % deltaListSize;
        // Without this, a frame with no drag call would record the previous movement again.
        latestDelta = 0;

        diminishingDelta = MathF.Abs(diminishingDelta) > SlowestCoast ? diminishingDelta * decelerationMult : 0;
        if (diminishingDelta != 0)
            Yaw -= diminishingDelta;

        if (!released)
            return;

        releasedTimer += Clock.Delta;
        // Both must hold: the rest is counted from the release, not from the end of the coasting.
        rotateToStart = releasedTimer >= RestBeforeReturn && diminishingDelta == 0;
        released = !rotateToStart;
    }

    void ReturnToStart()
    {
        // Covers a tenth of the remaining gap each frame, so it slows down as it nears the start
        // and needs the cutoff below to finish.
        Yaw = float.Lerp(Yaw, startYRotation, ReturnSharePerFrame);
        if (Quaternion.Angle(Node.Rotation, _startingRotation) > 1)
            return;

        rotateToStart = false;
        OnEnterIdleState?.Invoke();
    }
}
