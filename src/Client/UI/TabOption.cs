namespace Ringfall.Client.UI;

/// <summary>One tab. Its button's graphic 0 is the background, label 0 the text and image 0 the icon.</summary>
public sealed record TabOption(string ID, string localizeKey, Sprite? icon, UIItemHelper button);
