namespace Ringfall.Engine.Canvas.Text;

/// <summary>Keeps the label beside it translated. Disable it to write raw text to that label.</summary>
public sealed class LocalizedText : Component
{
    string term = "";
    object?[] arguments = [];
    string? shownLanguage;

    public string Term
    {
        get => term;
        set => Show(value);
    }

    /// <summary>Reworks each translation before it is shown. It is only called while the label is live.</summary>
    public Func<string, string>? Edit { get; set; }

    /// <summary>The arguments stand for "{0}", "{1}" and so on.</summary>
    public void Show(string newTerm, params object?[] newArguments)
    {
        (term, arguments) = (newTerm, newArguments);
        Translate();
    }

    public void Translate()
    {
        if (!HasNode || !Enabled || string.IsNullOrEmpty(term))
            return;

        var text = Terms.Format(term, arguments);
        shownLanguage = Terms.Language;
        Get<Label>()?.Text = IsRunning && Edit is not null ? Edit(text) : text;
    }

    protected override void OnAttach() => Translate();

    protected override void OnEnable()
    {
        Terms.Changed += Translate;
        if (Edit is not null || shownLanguage != Terms.Language)
            Translate();
    }

    protected override void OnDisable() => Terms.Changed -= Translate;
}
