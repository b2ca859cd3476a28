/*
 * Edits one line of text from the typed text and keys that arrive while it is the keyboard's
 * receiver, and from presses and drags. Being selected in PointerRouter claims the keyboard
 * through OnSelect, and Blur gives up both. Changes to the text run through Store, which moves the
 * caret, refreshes the label and raises Changed last. The caret and the selection anchor are
 * UTF-16 indices into the text, and are equal when nothing is selected. OnLateUpdate shapes a
 * single marker image into either the caret or the highlight.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ringfall.Engine.Canvas.Controls;

/// <summary>
/// One line of editable text, with a caret, a selection and the clipboard.
/// Its label needs a width, and shrinks long text.
/// </summary>
public sealed class TextField : Control, IPressHandler, IDragHandler, ISelectionHandler, ITextReceiver
{
    const float CaretWidth = 3;
    const float BlinkSeconds = 1;

    readonly Image marker = Ui.Solid(Color.White).ClickThrough().Inactive();
    string text = "";
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side of
    /// the caret.
    /// </summary>
    int selectionAnchor;
    float lastMovedAt;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>
    /// Counted in UTF-16 units. It limits what OnText lets in, while text set from code is stored
    /// whole.
    /// </summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>Behind selected text. Unset, it is the label's own colour, faint.</summary>
    public Color? SelectionColor { get; set; }

    /// <summary>Reworks what is typed or pasted before it goes in: to drop some characters, say, or to make capitals.</summary>
    public Func<string, string>? Filter { get; set; }

    /// <summary>
    /// Null is stored as an empty string. Setting the same text again still sends the caret to the
    /// end, but raises no event.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set => Store(value ?? "", value?.Length ?? 0);
    }

    public bool IsFocused => Keyboard.Receiver == this;

    bool IDragHandler.WaitsForThreshold => false;

    Range Selection => Math.Min(caret, selectionAnchor)..Math.Max(caret, selectionAnchor);

    /// <summary>
    /// Steps over a surrogate pair whole, but over combining marks singly, unlike AfterCaret, which
    /// skips a full text element. With "e" and a combining accent, Backspace from 2 removes only
    /// the accent, while Delete from 0 removes both.
    /// </summary>
    int BeforeCaret => caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : Math.Min(caret, 1));

    int AfterCaret => caret + StringInfo.GetNextTextElementLength(text, caret);

    public void Focus() => PointerRouter.Selected = Node;

    /// <summary>Selects the whole text, so that what is typed next replaces it.</summary>
    public void SelectAll() => (selectionAnchor, caret) = (0, text.Length);

    public void Blur()
    {
        if (IsFocused)
            Keyboard.Receiver = null;
        if (PointerRouter.Selected == Node)
            PointerRouter.Selected = null;
    }

    public void OnText(string typed)
    {
        // Dropping control characters takes the line breaks out of pasted text, which keeps it to
        // one line.
        var printable = string.Concat(typed.Where(letter => !char.IsControl(letter)));
        var accepted = Filter?.Invoke(printable) ?? printable;
        // Selected characters count as free, since they are about to be replaced: a limit of 10
        // with 9 characters, 3 of them selected, leaves room for 4.
        var room = Math.Clamp(MaxLength - text.Length + text[Selection].Length, 0, accepted.Length);
        // A cut that would fall inside a surrogate pair moves back by one, so that no lone half is
        // stored.
        if (room > 0)
            Replace(Selection, accepted[..(char.IsHighSurrogate(accepted[room - 1]) ? room - 1 : room)]);
    }

    public void OnKey(Key key)
    {
        var extends = Keyboard.IsDown(Key.Shift);
        var hasSelection = caret != selectionAnchor;
        switch (key)
        {
            // Without Shift, an arrow collapses a selection to its edge instead of stepping: from
            // 2..5, Left goes to 2 and Right to 5.
            case Key.Left: MoveCaret(hasSelection && !extends ? Selection.Start.Value : BeforeCaret, extends); break;
            case Key.Right: MoveCaret(hasSelection && !extends ? Selection.End.Value : AfterCaret, extends); break;
            case Key.Home: MoveCaret(0, extends); break;
            case Key.End: MoveCaret(text.Length, extends); break;
            case Key.Backspace: Replace(hasSelection ? Selection : BeforeCaret..caret, ""); break;
            case Key.Delete: Replace(hasSelection ? Selection : caret..AfterCaret, ""); break;
            case Key.Escape: Blur(); break;
            case Key.Enter: Submit(); break;
            // Comes last, so the keys above keep their meaning while Control is held.
            case var _ when Keyboard.IsDown(Key.Control): RunCommand(key, hasSelection); break;
        }
    }

    void IPressHandler.OnPress(Pointer pointer) => MoveCaret(IndexAt(pointer), Keyboard.IsDown(Key.Shift));

    void IDragHandler.OnDrag(Pointer pointer) => MoveCaret(IndexAt(pointer), extends: true);

    void ISelectionHandler.OnSelect()
    {
        if (IsUsable)
            Keyboard.Receiver = this;
    }

    void ISelectionHandler.OnDeselect() => Blur();

    protected override void OnAttach()
    {
        Label.With(marker);
        // Text set before there was a node never reached the label. Storing it again shows it, and
        // raises nothing because it is not new.
        Store(text, text.Length);
    }

    /// <summary>A popup wakes before its field does, and may have asked for the focus already.</summary>
    protected override void OnEnable()
    {
        if (PointerRouter.Selected == Node)
            Keyboard.Receiver = this;
    }

    protected override void OnDisable() => Blur();

    protected override void OnLateUpdate()
    {
        var hasSelection = caret != selectionAnchor;
        // Counting from the last move keeps the caret visible for the first half second after each
        // one; a highlight does not blink.
        marker.Node.Active = IsFocused && (hasSelection || (Clock.RealTime - lastMovedAt) % BlinkSeconds < BlinkSeconds / 2);
        if (!marker.Node.Active)
            return;

        var (from, to) = (Label.CaretX(Selection.Start.Value), Label.CaretX(Selection.End.Value));
        marker.Color = hasSelection ? SelectionColor ?? Label.Color.WithAlpha(0.3f) : Label.Color;
        marker.Widget.Size = new Vector2(MathF.Max(to - from, CaretWidth), Label.FontSize * Label.Style.LineHeight);
        marker.Node.LocalPosition = new Vector3((from + to) / 2, Label.Widget.Rect.Center.Y, 0);
    }

    void RunCommand(Key key, bool hasSelection)
    {
        // Copying with nothing selected leaves the clipboard as it was.
        if (key is Key.C or Key.X && hasSelection)
            Application.Platform.Clipboard = text[Selection];

        switch (key)
        {
            case Key.A: SelectAll(); break;
            case Key.X: Replace(Selection, ""); break;
            // Pasting takes the same way as typing, so the filter and the length limit apply.
            case Key.V: OnText(Application.Platform.Clipboard); break;
        }
    }

    void Submit()
    {
        // Focus goes first, so that a listener may focus the field again without having that
        // undone.
        Blur();
        Submitted?.Invoke(text);
    }

    /// <summary>
    /// The range must count from the start, because Start.Value ignores a from-end mark.
    /// </summary>
    void Replace(Range range, string insert) => Store(text[..range.Start] + insert + text[range.End..], range.Start.Value + insert.Length);

    void Store(string newText, int newCaret)
    {
        var isNew = newText != text;
        text = newText;
        MoveCaret(newCaret, extends: false);
        if (HasNode)
        {
            Label.Text = text;
            Placeholder?.Node.Active = text.Length == 0;
        }

        // Raised last, so a listener finds the text, caret and label already in step.
        if (isNew)
            Changed?.Invoke(text);
    }

    void MoveCaret(int index, bool extends)
    {
        caret = index;
        selectionAnchor = extends ? selectionAnchor : index;
        lastMovedAt = Clock.RealTime;
    }

    int IndexAt(Pointer pointer)
    {
        var x = Label.Widget.ScreenToLocal(pointer.Position).X;
        // Only starts of text elements and the very end are candidates, so a click cannot land
        // inside a combined character. Empty text leaves just 0.
        return StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => MathF.Abs(Label.CaretX(index) - x));
    }
}
