namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>The decoration behind an offer's box.</summary>
public sealed record PopupPromoBackgrund(string lootboxID, Node promoBackgroundObject);
