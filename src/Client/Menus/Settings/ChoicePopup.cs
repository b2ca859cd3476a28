namespace Ringfall.Client.Menus.Settings;

/// <summary>A list of choices with the current one marked. It is rebuilt each time it is shown.</summary>
public abstract class ChoicePopup : Component
{
    /// <summary>Builds a button whose label 0 is the text and whose object 0 is the mark.</summary>
    public required Func<UIItemHelper> buttonPrefab;

    public required Node buttonRoot;

    /// <summary>Each choice's label is translated if it is a term.</summary>
    protected abstract IEnumerable<(string Id, string Label)> Choices { get; }

    protected abstract string? CurrentChoice { get; }

    protected abstract void Choose(string id);

    protected override void OnEnable()
    {
        buttonRoot.DestroyChildren();
        foreach (var (id, label) in Choices)
        {
            var button = buttonRoot.AddChild(buttonPrefab());
            button.labels[0].Text = Terms.TryTranslate(label, out var text) ? text : label;
            button.objects[0].Active = id == CurrentChoice;
            button.Does(() => OnChoice(button, id));
        }
    }

    void OnChoice(UIItemHelper clicked, string id)
    {
        foreach (var button in buttonRoot.GetAllInChildren<UIItemHelper>())
            button.objects[0].Active = button == clicked;
        Choose(id);
    }
}
