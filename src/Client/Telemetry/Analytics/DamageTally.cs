namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>The damage that one side of the followed player's fights added up to.</summary>
sealed class DamageTally
{
    public Dictionary<string, int> PerPlayer { get; } = [];
    public OrderedDictionary<WeaponID, int> PerWeapon { get; } = [];
    public int Hits { get; private set; }
    public int Total => PerPlayer.Values.Sum();

    public void Add(string opponent, CustomDamageEvent hit)
    {
        Hits++;
        PerPlayer[opponent] = PerPlayer.GetValueOrDefault(opponent) + hit.DamageDealt;
        PerWeapon[hit.WeaponId] = PerWeapon.GetValueOrDefault(hit.WeaponId) + hit.DamageDealt;
    }
}
