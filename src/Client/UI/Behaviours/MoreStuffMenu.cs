/*
 * Each click opens or closes the panel, depending on whether it is active. Opening grows it from
 * nothing while it moves from zero to its authored position, and closing runs the other way, with
 * a shadow cover fading alongside. OnWake must record the authored position before OnDisable or an
 * animation moves the panel.
 */
namespace Ringfall.Client.UI.Behaviours;

/// <summary>A button that folds out a panel of more buttons.</summary>
public sealed class MoreStuffMenu : Component
{
    const float OpenTime = 0.4f;
    const float CloseTime = 0.2f;

    public required Widget buttonsPopUp;
    public required Node screenShadowCover;

    readonly ActionHandler actionHandler = new();
    Vector2 _openedPopUpPosition;

    public void OnButtonClick()
    {
        // Drops whatever is still running, so that an old animation does not pull against the new
        // one.
        actionHandler.ClearActions();
        if (buttonsPopUp.Active)
            Close();
        else
            Open();
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake()
    {
        _openedPopUpPosition = buttonsPopUp.AnchoredPosition;
        buttonsPopUp.Active = screenShadowCover.Active = false;
    }

    protected override void OnDisable()
    {
        // Closes at once, without animation, and leaves the panel at zero scale and position.
        buttonsPopUp.Active = screenShadowCover.Active = false;
        buttonsPopUp.Placed(0, 0, 0).Scaled(0);
        actionHandler.ClearActions();
    }

    void Open()
    {
        buttonsPopUp.Active = screenShadowCover.Active = true;
        // Scaled(0) sets the starting size, since this ScaleTo is given only the final one.
        actionHandler.ScaleTo(buttonsPopUp.Scaled(0), 1, OpenTime, SPRING_OUT);
        actionHandler.MoveTo(buttonsPopUp, Vector2.Zero, _openedPopUpPosition, OpenTime, SPRING_OUT);
        actionHandler.FadeTo(screenShadowCover, 1, CloseTime, LINEAR);
    }

    void Close()
    {
        actionHandler.ScaleTo(buttonsPopUp, 0, CloseTime, QUINTIC_OUT);
        // Disabling is chained to the move, because the panel has to stay active while it shrinks.
        actionHandler.MoveTo(buttonsPopUp, _openedPopUpPosition, Vector2.Zero, CloseTime, QUINTIC_OUT).Disable(buttonsPopUp);
        actionHandler.FadeTo(screenShadowCover, 0, CloseTime, LINEAR).Disable(screenShadowCover);
    }
}
