/*
 * OnEnable shows the stored choice, or the default, and a row's click leads to OnOptionClick,
 * which announces, shows and stores the option and then closes the panel. CurrentSelectionStr is
 * what InitItems uses to mark the chosen row, so it must be set before the rows are built. Rows
 * are rebuilt on both opening and closing, and one action handler runs the animations of panel and
 * shadow.
 */
namespace Ringfall.Client.UI;

/// <summary>A choice among options that fold out. The choice is a stored setting, and each option's id is also its term.</summary>
public sealed class DropDownController : Component
{
    public const float RowHeight = 120;
    public const float PanelPadding = 10;

    const int MostRowsInView = 4;
    const float ShadowFadeTime = 0.2f;

    public required Widget panel;
    public required Node buttonRoot;
    public required Label currentSelection;
    public required IReadOnlyList<string> options;

    /// <summary>Builds a row: a button whose label 0 is the text and whose image 0 is the check mark.</summary>
    public required Func<UIItemHelper> rowTemplate;
    public Node? shadow;
    public string key = "CUSTOMIZE_FILTER";
    public string keyDefaulValue = "All";
    public Color selectedTextColor = Color.White;
    /// <summary>
    /// Replays the stored choice as a click on enabling, so that listeners hear of it without the
    /// player choosing again.
    /// </summary>
    public bool optionClickOnEnable = true;

    readonly ActionHandler actionHandler = new();

    /// <summary>Raised before the choice is stored.</summary>
    public event Action<string>? OptionClicked;

    public string CurrentSelectionStr { get; private set; } = "";

    public void OnClick()
    {
        if (panel.Active)
            Close();
        else
            Open();
    }

    public void OnOptionClick(string option)
    {
        // On a row's click, listeners run while CurrentSelectionStr and the stored setting still
        // hold the previous choice, so they should use the argument.
        OptionClicked?.Invoke(option);
        // Has to come before Close, which rebuilds the rows and places the check mark by the
        // current selection.
        Show(option);
        SaveManager.Instance.SetString(key, option);
        Close();
    }

    /// <summary>
    /// Goes through the full click, so listeners are told and the default is stored.
    /// </summary>
    public void ResetSelection() => OnOptionClick(keyDefaulValue);

    public void Close()
    {
        InitItems();
        actionHandler.ClearActions();
        // The short delay leaves the moved check mark in view before the panel folds.
        actionHandler.Delay(0.15f).ScaleTo(panel, 0, 0.2f, SINE_IN).Disable(panel);
        if (shadow is not null)
            actionHandler.FadeTo(shadow, 1, 0, ShadowFadeTime, LINEAR).Disable(shadow);
    }

    public void InitItems()
    {
        buttonRoot.DestroyChildren();
        foreach (var option in options)
        {
            // Each pass of the loop has its own option, so every row's handler keeps the right
            // one.
            var row = buttonRoot.AddChild(rowTemplate()).Does(() => OnOptionClick(option));
            var isChosen = option == CurrentSelectionStr;
            row.labels[0].Localized(option).Color = isChosen ? selectedTextColor : Color.White;
            row.images[0].Node.Active = isChosen;
        }

        // Beyond four options the panel stops growing: two give 2 * 120 + 10 = 250, while four or
        // more give 490.
        panel.Height = Math.Min(options.Count, MostRowsInView) * RowHeight + PanelPadding;
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        // Shown even when no click is replayed, so the label is right either way.
        Show(SaveManager.Instance.GetString(key, keyDefaulValue));
        if (optionClickOnEnable)
            OnOptionClick(CurrentSelectionStr);
    }

    void Open()
    {
        // A fold still in progress would otherwise go on to disable the panel that is being
        // opened.
        actionHandler.ClearActions();
        actionHandler.ScaleTo(panel.Scaled(0), 1, 0.8f, SPRING_OUT);
        if (shadow is not null)
        {
            shadow.Active = true;
            actionHandler.FadeTo(shadow, 0, 1, ShadowFadeTime, LINEAR);
        }

        panel.Active = true;
        InitItems();
    }

    void Show(string option)
    {
        CurrentSelectionStr = option;
        currentSelection.Localized(option);
    }
}
