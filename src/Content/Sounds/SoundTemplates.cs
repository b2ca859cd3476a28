/*
 * Assembles the nodes and controllers that play sounds, giving them audio sources and clips found
 * by name in SoundBank. Lookup happens while a template is built, so SoundBank.Register has to run
 * first, or the clips come out silent. Manager, Effect and MenuMusic return the node, whereas
 * Character and MatchMusic attach their controller to a node and return the controller.
 */
using Ringfall.Sim.Model.Skills;
using static Ringfall.Content.Sounds.SoundBank;

namespace Ringfall.Content.Sounds;

/// <summary>The game's sound players, each with its clips and its level.</summary>
public static class SoundTemplates
{
    const float MusicLevel = 0.5f;

    /// <summary>
    /// Keep this in step with the calls to Lasting in MatchSounds. A skill listed only here would
    /// get silent clips for on and off, and one registered only there would not be looked up by
    /// SkillSounds.
    /// </summary>
    static readonly UpgradeID[] LastingSkills =
        [UpgradeID.TURN_METAL, UpgradeID.SKILL_JETPACK, UpgradeID.SKILL_SHIELD, UpgradeID.SKILL_BERSERK];

    /// <summary>For the singletons.</summary>
    public static Node Manager() => new Node("Sound").With(
        new AudioSource { Volume = 0.8f }.As(out var menuAudio),
        new SoundManager
        {
            menuAudio = menuAudio,
            playerSounds = CharacterSounds(),
            killSound = Clip("Kill"),
            weaponSounds = [.. GunSounds.Voiced.Select(gun => new WeaponSoundDef(gun, Clip($"Shot/{gun}"), Clip($"Reload/{gun}")))],
            menuSounds = [.. MenuSounds.All.Select(id => new SoundDef(id, Clip(id)))],
            skillSounds = [.. Enum.GetValues<UpgradeID>().Where(skill => skill != UpgradeID.NONE).Select(SkillSounds)],
            lootCoinSounds = Series("Coin", 3),
            throwSounds = Series("Throw", 2),
        });

    /// <summary>For a character's view.</summary>
    public static PlayerSoundController Character()
    {
        // Separate sources let a shot, a step and a skill each have their own volume and clip.
        // Only the loop source repeats, and it alone starts out with a clip.
        var sounds = new PlayerSoundController
        {
            weaponSource = new AudioSource { Positional = true },
            movementSource = new AudioSource { Positional = true, Volume = 0.8f },
            skillSource = new AudioSource { Positional = true, Volume = 0.8f },
            loopSource = new AudioSource { Positional = true, Volume = 0.4f, MaxDistance = 20, Loop = true, Clip = Clip("WalkLoop") },
        };
        new Node("Sounds").With(sounds.weaponSource, sounds.movementSource, sounds.skillSource, sounds.loopSource, sounds);
        return sounds;
    }

    /// <summary>A sound in the world that plays whenever its effect is switched on.</summary>
    public static Node Effect(string name, float volume = 1, bool loop = false)
    {
        // The volume comes on top of the peak the clip was registered with. Looping suits names
        // registered through ScoreLoop, such as "RingHum", whose ends are folded together.
        var source = new AudioSource { Positional = true, PlayOnEnable = true, Volume = volume, Loop = loop, Clip = Clip(name) };
        return new Node(name).With(new EffectSoundController { audioSource = source }, source);
    }

    public static Node MenuMusic()
    {
        var source = new AudioSource { PlayOnEnable = true, Volume = MusicLevel, Loop = true, Clip = Clip("MenuMusic") };
        return new Node("Music").With(new MenuMusicSoundController { musicSource = source }, source);
    }

    public static GameMusicSoundController MatchMusic()
    {
        // Unlike the menu's source, this one has no clip and does not play on enable: the music,
        // the opening horns and the ticks are handed to the controller instead.
        var music = new GameMusicSoundController
        {
            musicSource = new AudioSource { Volume = MusicLevel, Loop = true },
            gameMusic = Clip("MatchMusic"),
            preBattleSound = Clip("PreBattle"),
            countdownTickSounds = Series("CountdownTick", 3),
        };
        new Node("Music").With(music.musicSource, music);
        return music;
    }

    /// <summary>
    /// All skills share one pickup sound. Those that do not last get null instead of a looked-up
    /// clip, because Clip would report their names as missing. For SKILL_SHIELD the names are
    /// "SkillOn/SKILL_SHIELD" and "SkillOff/SKILL_SHIELD".
    /// </summary>
    static SkillSoundDef SkillSounds(UpgradeID skill) => LastingSkills.Contains(skill)
        ? new SkillSoundDef(skill, Clip("SkillPickup"), Clip($"SkillOn/{skill}"), Clip($"SkillOff/{skill}"))
        : new SkillSoundDef(skill, Clip("SkillPickup"), activationSound: null, deactivationSound: null);

    /// <summary>
    /// Some fields and clips go by different names, such as Roll with "Dash" and parachuteLoop with
    /// "GlideLoop", so search for the string when changing a sound.
    /// </summary>
    static PlayerMovementSoundDef CharacterSounds() => new()
    {
        walkLoop = Clip("WalkLoop"),
        berserkWalkLoop = Clip("BerserkWalkLoop"),
        parachuteLoop = Clip("GlideLoop"),
        Jump = Clip("Jump"),
        Land = Clip("Land"),
        Roll = Clip("Dash"),
        Pickup = Clip("Pickup"),
        UseItem = Clip("UseItem"),
        MeleeNoHit = Clip("MeleeMiss"),
        MeleeHit = Clip("MeleeHit"),
        Death = Clip("Death"),
        HitEnemy = Clip("Hit"),
        HitEnemyCritical = Clip("CriticalHit"),
        HitEnemyArmor = Series("ArmorHit", 2),
    };
}
