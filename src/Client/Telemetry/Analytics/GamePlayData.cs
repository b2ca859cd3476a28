namespace Ringfall.Client.Telemetry.Analytics;

/// <summary>What the player did in one match.</summary>
sealed class GamePlayData
{
    public readonly OrderedDictionary<string, int> damageDealtPerPlayer = [];
    public readonly OrderedDictionary<WeaponID, int> damageDealtPerWeapon = [];
    public readonly OrderedDictionary<string, int> damageTakenPerPlayer = [];
    public readonly HashSet<int> weaponPickedUpIds = [];

    /// <summary>The players whose latest death was the local player's doing, and the weapon that did it.</summary>
    public readonly Dictionary<EntityHandle, WeaponID> lastKnockOuts = [];

    public int eventCount;
    public int kills;
    public int totalDamageDealtCount;
    public int totalDamageTakenCount;
    public int dashCount;
    public int lootBoxesOpened;
    public int coinsCollected;

    /// <summary>The weapon with which the local player put the runner-up out.</summary>
    public string winKillWeapon = "NO_KILLS";

    public int totalDamageDealt => damageDealtPerPlayer.Values.Sum();
    public int totalDamageTaken => damageTakenPerPlayer.Values.Sum();
}
