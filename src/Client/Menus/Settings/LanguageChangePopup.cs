namespace Ringfall.Client.Menus.Settings;

/// <summary>Changes the language on the spot, and stays open.</summary>
public sealed class LanguageChangePopup : ChoicePopup
{
    public const string Address = "LanguagePopup";

    const string LanguageKey = "LANGUAGE";

    protected override IEnumerable<(string Id, string Label)> Choices => Terms.Languages.Select(language => (language, language));

    protected override string CurrentChoice => Terms.Language;

    /// <summary>Goes back to the language that was chosen last time.</summary>
    public static void Restore() => Terms.Language = Preferences.GetString(LanguageKey, Terms.DefaultLanguage);

    protected override void Choose(string id)
    {
        Terms.Language = id;
        Preferences.SetString(LanguageKey, id);
        Preferences.Flush();
    }
}
