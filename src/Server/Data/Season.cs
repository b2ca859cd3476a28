namespace Ringfall.Server.Data;

/// <summary>A season's pass and its tiers.</summary>
sealed record Season(CatalogEntry Pass, List<BattlePassRewards> Tiers);
