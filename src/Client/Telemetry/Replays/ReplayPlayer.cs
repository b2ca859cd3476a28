/*
 * Plays a recording back on a figure and on the HUD. A load method hands the sorted samples to
 * Begin, which switches off the live match components and sets up the figure. From then on
 * OnLateUpdate moves currentTime by the chosen speed, finds the first sample beyond it, updates
 * the HUD when that sample changes, and places the figure between it and the one before. Until a
 * load has made characterHelper, updates do nothing.
 */
using Ringfall.Client.Hud;
using Ringfall.Client.Hud.Feedback;
using Ringfall.Client.Hud.Vitals;
using Ringfall.Client.Match.Cameras;
using Ringfall.Client.Match.Controls;
using Ringfall.Client.Match.Effects;
using Ringfall.Client.Telemetry.Tools.Markers;

namespace Ringfall.Client.Telemetry.Replays;

/// <summary>Walks a figure along a recording, and works the HUD's widgets from its samples. No simulation runs.</summary>
public sealed class ReplayPlayer : Component, IMarkerSource
{
    public const Key SlowerKey = Key.Left;
    public const Key FasterKey = Key.Right;

    const string Skin = "SKIN1";
    const float FullHealth = 100;
    const float DamageNumberDepth = 20;

    /// <summary>
    /// Negative speeds play backwards and 0 pauses. The starting mode of 4 is normal speed.
    /// </summary>
    static readonly float[] Speeds = [-3, -1, 0, 1, 3];

    public required Func<ReplayCharacterHelper> characterTemplate;
    public required PlayerNameController damageHelper;
    public required HealthUIHelper healthHelper;
    public required WeaponUIHelper weaponHelper;
    public required CrosshairController crosshairHelper;

    /// <summary>Label 0 counts the other players, and label 1 the kills.</summary>
    public required UIItemHelper killsHelper;

    /// <summary>Its parent is its plate, and is shown from the second sample on.</summary>
    public required Label overlay;

    public required Label speedLabel;

    /// <summary>A downloaded replay: a JSON array of <see cref="LocalSave"/>.</summary>
    public string tempSource = "[]";

    public float currentTime;

    CameraFollow? camera;
    /// <summary>
    /// Index of the sample that playback is heading for, not of the one it has passed. Starting at
    /// -1 makes the first update count as a change.
    /// </summary>
    int currentSample = -1;
    Vector3 previousPosition;

    /// <summary>Counted from 1 in <see cref="Speeds"/>.</summary>
    int mode = 4;

    public List<FrameData> frameSamples { get; private set; } = [];

    /// <summary>None until a recording is loaded.</summary>
    public ReplayCharacterHelper? characterHelper { get; private set; }

    float playbackSpeed => Speeds[mode - 1];

    /// <exception cref="InvalidDataException"/>
    public void LoadReplayFromLocalFiles()
    {
        // Checked first, because listing the files of a missing folder would throw.
        if (Directory.Exists(Recordings.Folder))
            Begin(Recordings.ReadLocal());
        else
            Log.Error("Directory not found for replay");
    }

    /// <summary>Adds <see cref="tempSource"/> to the samples that are loaded.</summary>
    /// <exception cref="InvalidDataException"/>
    public void LoadReplay() => Begin([.. frameSamples.Concat(Recordings.ReadDownloaded(tempSource)).OrderBy(sample => sample.Frame)]);

    public void DrawMarkers(MarkerPen pen)
    {
        foreach (var (index, sample) in frameSamples.Index())
        {
            pen.WireSphere(sample.playerPosition, 0.1f, Color.Red);
            if (index > 0)
                pen.Line(frameSamples[index - 1].playerPosition, sample.playerPosition, Color.Red);
        }
    }

    protected override void OnLateUpdate()
    {
        if (characterHelper is not { } character)
            return;

        ReadSpeedKeys();
        camera?.UpdateReplayPosition(character.Node);
        // Negative when playing backwards and zero when paused; Move needs the sign.
        var step = Clock.Delta * playbackSpeed;
        currentTime += step;

        // The sample found lies strictly after currentTime and the one before it does not. With
        // samples at 0, 0.5 and 1 seconds, a time of 0.5 gives index 2.
        var ahead = frameSamples.FindIndex(sample => sample.Seconds > currentTime);
        // Past the last sample, or without samples, the figure stands still. The time runs on, and
        // the keys are read before this point, so a negative speed leads back into the recording.
        if (ahead < 0)
        {
            Log.Error("SAMPLES END");
            character.SetVelocity(Vector3.Zero);
            return;
        }

        if (ahead != currentSample)
        {
            currentSample = ahead;
            ChangedFrameSamples(frameSamples[ahead]);
        }

        // Ahead of the first sample there is nothing to move from, so the figure stays where it
        // is.
        if (ahead > 0)
            Move(character, frameSamples[ahead - 1], frameSamples[ahead], step);
    }

    /// <summary>The HUD's controller would hide the widgets for want of a match, and the recorder would overwrite the recording.</summary>
    static void SwitchOffMatch()
    {
        Scene.Find<ReplayRecorder>()?.Enabled = false;
        Scene.Find<PlayerUIController>()?.Enabled = false;
        InputManager.Instance?.Enabled = false;
    }

    /// <summary>
    /// Expects the samples in the order of their ticks.
    /// </summary>
    void Begin(List<FrameData> samples)
    {
        frameSamples = samples;
        Log.Error("loaded replay with frame samples: " + samples.Count);
        SwitchOffMatch();

        camera = Scene.Find<CameraFollow>();
        // The figure is made at the first load and used again by later ones.
        characterHelper ??= Scene.Add(characterTemplate());
        characterHelper.GetInChildren<CharacterSkinHelper>()?.SetSkin(Skin);
        // Starting both at the first sample keeps the first velocity from being measured from some
        // other place. An empty recording puts the figure at the default position.
        characterHelper.Node.Position = previousPosition = samples.FirstOrDefault()?.playerPosition ?? default;
        healthHelper.Init(Skin, skinColor: 0, FullHealth, FullHealth);
        damageHelper.CreateDamageItems();
    }

    void ReadSpeedKeys()
    {
        // Pressing both keys in one update cancels out.
        mode += (Keyboard.WasPressed(FasterKey) ? 1 : 0) - (Keyboard.WasPressed(SlowerKey) ? 1 : 0);
        // Needed before playbackSpeed is read, which indexes the table: a press at mode 5 gives 6
        // and is brought back to 5.
        mode = Math.Clamp(mode, 1, Speeds.Length);
        speedLabel.Text = Terms.Format("REPLAY_SPEED", playbackSpeed);
    }

    void Move(ReplayCharacterHelper character, FrameData from, FrameData to, float step)
    {
        // Cannot divide by zero, since OnLateUpdate picks samples on either side of currentTime
        // with the later one strictly beyond it, even if two samples share a tick.
        var progress = (currentTime - from.Seconds) / (to.Seconds - from.Seconds);
        var position = Vector3.LerpClamped(from.playerPosition, to.playerPosition, progress);
        character.Node.Position = position;
        character.Node.Rotation =
            Quaternion.SlerpClamped(Quaternion.Euler(from.playerRotation), Quaternion.Euler(to.playerRotation), progress);
        // Dividing by the signed step gives the recorded velocity at any speed: 0.6 units in a
        // step of 0.1 seconds make 6 a second, and backwards both signs flip and cancel. The
        // rotation is set first because SetVelocity measures against it.
        character.SetVelocity(step == 0 ? Vector3.Zero : (position - previousPosition) / step);
        previousPosition = position;
    }

    void ChangedFrameSamples(FrameData newSample)
    {
        overlay.Node.Parent?.Active = currentSample > 0;
        // The first sample has no predecessor to compare with; index -1 would throw below.
        if (currentSample == 0 || characterHelper is not { } character)
            return;

        character.UpdateWeapon(newSample.Weapon);
        // Compares neighbours in the recording rather than what was shown last, so a sample's
        // deeds also show when it is reached backwards.
        ShowDeeds(character, frameSamples[currentSample - 1], newSample);
        if (healthHelper.Health != newSample.Health)
            healthHelper.UpdateHealth(newSample.Health);

        weaponHelper.UpdateReplay(newSample.Weapon);
        killsHelper.labels[0].Text = $"{newSample.OthersAlive}";
        killsHelper.labels[1].Text = $"{newSample.kills}";
        overlay.Text = $"Shots: {newSample.shotsFired}\nDamage: {newSample.damageDealt}\nPickups picked: {newSample.pickupCount}\n"
            + $"Items used: {newSample.itemsUsed}\nFPS: {newSample.fps}";
    }

    /// <summary>
    /// Reads events out of rising counters. Damage going from 40 to 65 shows one number, 25, and
    /// several shots between two samples make one effect. A counter that did not rise shows
    /// nothing.
    /// </summary>
    void ShowDeeds(ReplayCharacterHelper character, FrameData before, FrameData now)
    {
        if (now.shotsFired > before.shotsFired)
            EffectsManager.Instance.CreateEffect(EffectsManager.Instance.shootEffect, character.barrell.Position, character.Node.Rotation);

        // Without a main camera both the number and the crosshair's reaction are left out.
        if (now.damageDealt > before.damageDealt && Camera.Main?.Node is { } eye)
        {
            // A sample does not say where a hit landed, so the number is placed at a fixed
            // distance straight ahead of the camera.
            var place = eye.Position + eye.Forward * DamageNumberDepth;
            DamageIndicatorController.Instance.CreateReplayDamage(place, now.damageDealt - before.damageDealt);
            crosshairHelper.HitIndicatorAnimation();
        }

        if (now.kills > before.kills)
            crosshairHelper.ReplayEliminated();
    }
}
