namespace Ringfall.Server.Data;

/// <summary>One thing that a box may hold, in any amount up to <paramref name="MaxAmount"/> when that is given.</summary>
sealed record BoxDrop(int Weight, string Item, int Amount, int? MaxAmount = null);
