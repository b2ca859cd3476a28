/*
 * Turns a character's simulation state into particles. SwitchAllOff gives every effect a known
 * idle state, with nodes or emitters off. Update then reads the frame and sets each effect to
 * match, going through Switch for the emitters. The two vampire effects begin from outside,
 * through their Start methods, which note the time so that Update can end them.
 */
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.Characters;

/// <summary>The particles that tell what state a character is in. Each is switched only when that state changes.</summary>
public sealed class StatusEffects
{
    const float VampireSeconds = 0.5f;
    const float RippleHeight = -0.6f;

    public required Node waterParticles;
    public required Node jetpackParticles;
    public required Node invincibilityParticles;
    public required Node shieldIdleParticles;
    public required ParticleEmitter poisonParticles;
    public required ParticleEmitter vampireDamageParticles;
    public required ParticleEmitter vampireHealingParticles;
    public required ParticleEmitter berserkParticles;
    public required ParticleEmitter metalGuyParticles;
    public required ParticleEmitter runSmokeParticles;

    float _vampireDamageEffectStartTime;
    float _vampireHealingEffectStartTime;

    public void SwitchAllOff()
    {
        foreach (var node in (Node[])[waterParticles, jetpackParticles, invincibilityParticles, shieldIdleParticles])
            node.Active = false;

        ParticleEmitter[] emitters =
            [poisonParticles, vampireDamageParticles, vampireHealingParticles, berserkParticles, metalGuyParticles, runSmokeParticles];
        foreach (var emitter in emitters)
        {
            // Emitters are silenced by stopping them, not by hiding their nodes, because Switch
            // only plays and stops.
            emitter.Node.Active = true;
            emitter.StopAndClear();
        }
    }

    public void StartVampireDamage()
    {
        Switch(vampireDamageParticles, true);
        // Set even if the effect is already playing, so a repeat prolongs it: starts at 0 and 0.3
        // seconds end it just after 0.8.
        _vampireDamageEffectStartTime = Clock.Time;
    }

    public void StartVampireHealing()
    {
        Switch(vampireHealingParticles, true);
        _vampireHealingEffectStartTime = Clock.Time;
    }

    /// <summary>
    /// Stops new particles but keeps no state: the next Update plays the poison again if damage
    /// over time is still above 1.
    /// </summary>
    public void StopAfflictions()
    {
        vampireDamageParticles.Stop();
        vampireHealingParticles.Stop();
        poisonParticles.Stop();
    }

    public void Update(Frame f, EntityHandle entity, Vector3 position, bool isMoving)
    {
        var (player, health) = (f.Get<PlayerComponent>(entity), f.Get<HealthController>(entity));
        Switch(poisonParticles, health.DamageOverTime > 1);
        Switch(runSmokeParticles, isMoving && !player.IsSwimming && !player.IsParachuting && !player.IsGhost);
        if (Clock.Time - _vampireDamageEffectStartTime > VampireSeconds)
            Switch(vampireDamageParticles, false);

        if (Clock.Time - _vampireHealingEffectStartTime > VampireSeconds)
            Switch(vampireHealingParticles, false);

        // While the timer is within the cooldown, or no skill asset is found, the shield keeps the
        // state it last had.
        if (f.TryGet(entity, out SkillUseComponent use) && use.Timer > use.CooldownDuration && f.FindAsset(use.CurrentSkill) is { } skill)
            shieldIdleParticles.Active = skill.SkillID == UpgradeID.SKILL_SHIELD;

        invincibilityParticles.Active = health.Invincibility && player.IsParachuting && player.RespawnCount < f.RuntimeConfig.RespawnCount;
        waterParticles.Active = player.IsSwimming;
        // Follows the character across the ground but at a fixed height, whatever the character's
        // own.
        if (player.IsSwimming)
            waterParticles.Position = position with { Y = RippleHeight };
    }

    static void Switch(ParticleEmitter emitter, bool on)
    {
        if (on && !emitter.IsEmitting)
            emitter.Play();
        else if (!on && emitter.IsEmitting)
            emitter.Stop();
    }
}
