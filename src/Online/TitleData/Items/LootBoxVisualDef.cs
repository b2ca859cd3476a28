namespace Ringfall.Online.TitleData.Items;

/// <summary>The look of one offer's box.</summary>
public sealed record LootBoxVisualDef(string lootbox_id, string name, string icon, string texture);
