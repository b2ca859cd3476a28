/*
 * Init fills the whole bubble when a dialogue opens, and Continue then swaps only the line, which
 * both take as a localization term and not as finished text.
 */
namespace Ringfall.Client.Menus.Tutorial;

/// <summary>The guide's portrait, name and current line.</summary>
public sealed class TutorialSpeechBubble : Component
{
    public required Label mainText;
    public required Label characterNameText;
    public required Image characterIcon;

    public void Init(string name, Sprite? icon, string term)
    {
        characterIcon.Sprite = icon;
        characterNameText.Text = name;
        Continue(term);
    }

    public void Continue(string term) => mainText.Localized(term);
}
