namespace Ringfall.Client.Telemetry.Replays.Analysis;

/// <summary>A recording, condensed. Times are in seconds. Recordings say nothing of jumps, reloads and armour.</summary>
public sealed class MatchAnalyticData
{
    /// <summary>The time of a moment that did not come.</summary>
    public const float Never = -1;

    public int avgFPS;
    public int damageDealt;
    public int damageTaken;
    public int shotsFired;
    public int kills;

    /// <summary>One less than the players who outlived this one, so -1 for a winner.</summary>
    public int position;

    public int pickupCount;
    public int jumpCount;
    public int dashCount;
    public bool manualReload;
    public int maxArmor;
    public bool repairedArmor;
    public bool usedBandage;
    public List<WeaponID> WeaponsUsed = [];
    public List<PositionVector3> Positions = [];
    public float timePlayed;
    public float timeForFirstDamageDealt = Never;
    public float timeForFirstDamageTaken = Never;
    public float timeForFirstKill = Never;
    public float timeForWeaponPickup = Never;
    public float timeForFirstShotFired = Never;
    public int GamesPlayed;
    public int counter;
}
