/*
 * Samples the local player's state at intervals and hands the samples on in numbered packets. Each
 * late update with a predicted frame advances the timers; when they run out, RecordFrame adds a
 * sample to Buffer and SaveDataLocal writes the buffer to a file. Simulation events raise the
 * counters between samples, and Sample copies their totals. SendData is a second way out, to the
 * player's publisher data. It shares Buffer and the packet number with SaveDataLocal, so whichever
 * runs first takes the waiting samples.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Telemetry.Replays;

/// <summary>For developers: samples the local player twice a second, and writes the samples to numbered files in the profile.</summary>
public sealed class ReplayRecorder : Component
{
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Samples that wait for the next save or upload, both of which empty it. The 180 is a starting
    /// capacity and not a limit; at the default intervals a save finds about four samples.
    /// </summary>
    public readonly List<FrameData> Buffer = new(180);
    public float recordInterval = 0.5f;
    public float sendInterval = 2;

    /// <summary>Tells this recording's uploads from the player's others.</summary>
    public string GUID = "";

    float recordTimer;
    float sendTimer;
    /// <summary>
    /// Null until the camera's target is first a local player. It is then kept, so a later change
    /// of the current target does not change who is recorded.
    /// </summary>
    PlayerHelper? target;
    /// <summary>
    /// This counter and those down to killCount hold totals that a sample does not reset, so what
    /// happened between two samples is the difference of their values.
    /// </summary>
    int dashCount;
    int pickupCount;
    int damageDealt;
    int damageTaken;
    int useItemCount;
    int shotsFired;
    int killCount;
    /// <summary>
    /// Updates and seconds since the last sample, from which Sample works out the mean frame rate.
    /// </summary>
    int frames;
    float frameTime;
    int sendPacketNumber;

    public static string GetRandomGUID() => new([IdLetters.GetRandomItem(), IdLetters.GetRandomItem()]);

    public void RecordFrame(Frame frame)
    {
        if (target is null && PlayerManager.Instance.currentTargetPlayer is { IsLocal: true } local)
            Begin(local);

        // The entity itself is gone a few seconds after its elimination.
        if (target is null || !frame.TryGet(target.entityRef, out PlayerComponent player) || !player.IsAlive)
            return;

        // A sample that was skipped above leaves the frame count and time running, so the next one
        // averages over the whole gap.
        Buffer.Add(Sample(frame, target));
        (frames, frameTime) = (0, 0);
    }

    public void SaveDataLocal()
    {
        if (Buffer.Count == 0)
            return;

        // The number is used up before the write, but the buffer is cleared only after it. If the
        // write throws, the samples stay for a later save, under a new number.
        var path = Recordings.PathOf(sendPacketNumber++);
        Directory.CreateDirectory(Recordings.Folder);
        File.WriteAllText(path, Recordings.ToPacket(Buffer));
        Log.Info("Saved replay data to " + path);
        Buffer.Clear();
    }

    /// <summary>Uploads the samples into the player's publisher data. Those of a failed upload are lost.</summary>
    public void SendData(int type, Action<bool>? callback = null)
    {
        // With nothing to send, the callback is not called and no packet number is used.
        if (Buffer.Count == 0)
            return;

        // Type 1, GUID "aB" and packet 3 give the key "RP1:aB:3".
        var key = $"RP{type}:{GUID}:{sendPacketNumber++}";
        PlayFabHelper.Instance.Accounts.UpdatePublisherData(key, Recordings.ToPacket(Buffer), OnSent, OnFailed);
        Buffer.Clear();

        void OnSent()
        {
            Log.Info("Replay data sent to playfab succesfully");
            callback?.Invoke(true);
        }

        void OnFailed(AccountError error)
        {
            Log.Error("Error sending replay data");
            Log.Error(error.Report());
            callback?.Invoke(false);
        }
    }

    protected override void OnStart()
    {
        SimulationEvents.Subscribe<EventPlayerDash>(this, e => CountIf(IsTarget(e.Player), ref dashCount));
        SimulationEvents.Subscribe<EventPickupPicked>(this, e => CountIf(IsTarget(e.Player), ref pickupCount));
        SimulationEvents.Subscribe<EventPlayerUseItem>(this, e => CountIf(IsTarget(e.Player), ref useItemCount));
        // This one matches the shooter by player reference, where the others match by entity.
        SimulationEvents.Subscribe<EventBulletTravelHitPredicted>(this, e => CountIf(e.ShooterPlayer == target?.playerRef, ref shotsFired));
        // Eliminating oneself does not count as a kill.
        SimulationEvents.Subscribe<EventPlayerDie>(this, e => CountIf(IsTarget(e.Killer) && !IsTarget(e.Player), ref killCount));
        SimulationEvents.Subscribe<EventPlayerDamage>(this, OnDamage);
    }

    protected override void OnLateUpdate()
    {
        // Without a predicted frame the timers stand still too, so that time counts towards
        // neither interval nor the frame rate.
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } frame)
            return;

        recordTimer += Clock.Delta;
        sendTimer += Clock.Delta;
        frameTime += Clock.Delta;
        frames++;
        // Recording comes before saving, so a sample that falls due in the same update as a save
        // still gets into that file.
        if (recordTimer > recordInterval)
        {
            recordTimer = 0;
            RecordFrame(frame);
        }

        if (sendTimer > sendInterval)
        {
            sendTimer = 0;
            SaveDataLocal();
        }
    }

    static void CountIf(bool condition, ref int counter) => counter += condition ? 1 : 0;

    static int CountAlive(Frame frame)
    {
        var count = 0;
        foreach (var player in frame.All<PlayerComponent>())
            CountIf(player.Component.IsAlive, ref count);

        return count;
    }

    bool IsTarget(EntityHandle entity) => entity == target?.entityRef;

    /// <summary>
    /// Runs once, from RecordFrame. Clearing sendTimer here also keeps the save check later in the
    /// same update from passing, so the first file comes a full sendInterval after the start.
    /// </summary>
    void Begin(PlayerHelper player)
    {
        target = player;
        Log.Error("Replay target init");
        recordTimer = sendTimer = 0;
        GUID = GetRandomGUID();

        // Playback merges every file, so a longer match before this one would show through.
        Recordings.DeleteLocal();
    }

    void OnDamage(EventPlayerDamage e)
    {
        // The floor is taken before the sign is dropped: 2.5 counts as 2, but -2.5 as 3.
        var damage = Math.Abs(FixedMath.FloorToInt(e.DamageDealt));
        // The target is tested as victim first, so damage done to oneself counts only as taken.
        if (IsTarget(e.Player))
            damageTaken += damage;
        else if (IsTarget(e.Shooter))
            damageDealt += damage;
    }

    /// <summary>
    /// Expects a player whose entity is still in the frame, which RecordFrame checks first. The
    /// frame rate is a mean: 30 updates in 0.5 seconds give 60.
    /// </summary>
    FrameData Sample(Frame frame, PlayerHelper player)
    {
        var othersAlive = CountAlive(frame) - 1;
        return new FrameData
        {
            Frame = (ushort)frame.Number,
            playerPosition = player.Position,
            playerRotation = player.playerVisualController.visualRoot.EulerAngles,
            enemiesAlive = (byte)(othersAlive - 1),
            Health = (byte)FixedMath.FloorToInt(frame.Get<HealthController>(player.entityRef).Health),
            playerWeapon = (byte)frame.Get<WeaponController>(player.entityRef).WeaponID,
            dashCount = (byte)dashCount,
            damageTaken = (ushort)damageTaken,
            damageDealt = (ushort)damageDealt,
            pickupCount = (byte)pickupCount,
            itemsUsed = (byte)useItemCount,
            shotsFired = (ushort)shotsFired,
            kills = (byte)killCount,
            fps = (byte)(int)(frames / frameTime),
        };
    }
}
