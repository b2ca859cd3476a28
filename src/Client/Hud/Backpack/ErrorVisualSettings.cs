namespace Ringfall.Client.Hud.Backpack;

/// <summary>The tooltip that explains why an item cannot be used now.</summary>
public sealed record ErrorVisualSettings(ItemType ItemType, Color Color, Sprite Sprite, string TitleTerm, string TextTerm);
