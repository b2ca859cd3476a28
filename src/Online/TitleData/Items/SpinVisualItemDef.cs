namespace Ringfall.Online.TitleData.Items;

/// <summary>A tile of the lucky spin, weighted by its chance.</summary>
public sealed record SpinVisualItemDef(string ID, int Amount, int Chance);
