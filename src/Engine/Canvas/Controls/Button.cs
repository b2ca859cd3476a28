namespace Ringfall.Engine.Canvas.Controls;

/// <summary>A control that is clicked. It has no looks of its own: whatever dresses it reads its state.</summary>
public class Button : Control, IPressHandler, IHoverHandler
{
    static readonly List<Button> Running = [];

    public event Action? Clicked;

    /// <summary>A key that clicks it, as long as nothing covers it.</summary>
    public Key Shortcut { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public void ClearListeners() => Clicked = null;

    /// <summary>Acts as a click does, if the button is usable.</summary>
    public virtual void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public virtual void OnPress(Pointer pointer) => IsPressed = IsUsable;

    public virtual void OnRelease(Pointer pointer) => IsPressed = false;

    public virtual void OnClick(Pointer pointer) => Click();

    public virtual void OnHover(bool isOver) => IsHovered = isOver;

    internal static void PressShortcut()
    {
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            var button = Running[i];
            if (button.Shortcut != Key.None && Keyboard.WasPressed(button.Shortcut) && button.IsUsable && HitTest.Reaches(button.Widget))
            {
                Keyboard.Consume(button.Shortcut);
                Log.Guard(button.Click);
                return;
            }
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        IsHovered = IsPressed = false;
    }
}
