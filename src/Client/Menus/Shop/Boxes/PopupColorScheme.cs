namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>The colours of an offer's popup.</summary>
public sealed record PopupColorScheme(string ID, Color outlineA, Color outlineB, Color bgA, Color bgB, Color shineColor);
