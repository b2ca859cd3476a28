/*
 * Reacts to single moments in a fighter's life, such as a hit, a skill, a landing, a death or a
 * revive. Most handlers start a particle or animation, or set a flag which the late update reads
 * afterwards. Death and respawn are a pair: OnPlayerDie raises the flag that lets the ragdoll take
 * over, and RespawnPlayer clears the state gathered since, so that the next life can go through
 * the same steps.
 */
namespace Ringfall.Client.Match.Characters;

public sealed partial class CharacterVisualController
{
    const float BerserkSeconds = 0.55f;
    const float BerserkParticleDelay = 0.1f;
    const float BerserkLift = 0.3f;

    public void OnPlayerDie()
    {
        // Only the flag changes here. UpdateRagdoll swaps the body for the ragdoll in the next
        // late update that reaches it, when the motor's velocity is at hand.
        ragdollActive = true;
        statusEffects.StopAfflictions();
        DetachEffects();
    }

    public void OnDamage(UpgradeID upgradeId)
    {
        // A fallen body takes no more hit effects.
        if (ragdollActive)
            return;

        skinHelper.SetDamageAnimation();
        if (upgradeId == UpgradeID.VAMPIRE_BULLETS)
            statusEffects.StartVampireDamage();
    }

    public void OnHealthRestored(UpgradeID upgradeId)
    {
        if (upgradeId == UpgradeID.VAMPIRE_BULLETS)
            statusEffects.StartVampireHealing();
    }

    public void SkillUse(UpgradeID skill)
    {
        switch (skill)
        {
            case UpgradeID.TURN_METAL:
                skinHelper.SetMetal();
                statusEffects.metalGuyParticles.Play();
                break;
            case UpgradeID.SKILL_JETPACK:
                statusEffects.jetpackParticles.Active = true;
                break;
            case UpgradeID.SKILL_SHIELD:
                statusEffects.shieldIdleParticles.Active = false;
                break;
            case UpgradeID.SKILL_BERSERK:
                // Both roots go back to full size first, so a berserk that starts while an earlier
                // one is still shrinking grows from the same scale.
                visualRoot.LocalScale = effectRoot.LocalScale = Vector3.One;
                Resize(BerserkSkillSystem.BerserkCharacterScale.ToFloat(), BerserkLift);
                actionHandler.Delay(BerserkParticleDelay).Call(statusEffects.berserkParticles.Play);
                skinHelper.SetSkinColor(Color.Red);
                break;
        }
    }

    public void SkillEnd(UpgradeID skill)
    {
        switch (skill)
        {
            case UpgradeID.TURN_METAL:
                skinHelper.SetBackToNormal();
                statusEffects.metalGuyParticles.Play();
                break;
            case UpgradeID.SKILL_JETPACK:
                statusEffects.jetpackParticles.Active = false;
                break;
            case UpgradeID.SKILL_BERSERK:
                Resize(1, 0);
                // The red stays while the body shrinks and goes when the resize is over, as both
                // take BerserkSeconds.
                actionHandler.Delay(BerserkSeconds).Call(RestoreSkinColor);
                break;
        }
    }

    public void FullyEliminated()
    {
        // Before the ghost is set up there is nothing to hide, and UpdateGhost decides about the
        // body.
        if (initGhost)
            Body.Active = false;
    }

    public void OnWeaponChanged(AssetRefWeaponDef weapon)
    {
        // Without a frame or a weapon asset the old pose stays. Animate chooses the override
        // afresh, so this one holds only until then.
        if (QuantumViewManager.Instance.GetQuantumPredictedFrame()?.FindAsset(weapon) is { } def)
            SetWeaponAnimation(def.weaponID);
    }

    public void OnParachuteLanded()
    {
        // Also called by SetMovementParameters on the first grounded frame, where isLanded keeps
        // it from repeating.
        isLanded = true;
        parachuteRoot.Active = false;
        charAnimator.SetBool("Grounded", true);
    }

    public void OnDash(FixedVector3 direction) => dashRoll.Start(direction.ToVector3());

    public void OnWeaponShoot() => shotKick.Start(GetBarrelData());

    public void OnPlayerVictory() => victory = true;

    public void RespawnPlayer()
    {
        // Clearing ragdollInit lets the next death launch a ragdoll again, and clearing initGhost
        // lets the next ghost be set up. initSkin stays set, as the skin is still the right one.
        isLanded = ragdollActive = ragdollInit = initGhost = false;
        respawnBlob.Active = false;
        Body.Active = true;
        ShowGliding();
        ragdoll.Reset();
        skinHelper.SetBackToNormal();
    }

    public void DespawnRagdoll() => ragdoll.DespawnRagdoll();

    public void GiveRevive() => SetReviving(true);

    public void EndRevive() => SetReviving(false);

    public void ReceiveRevive()
    {
        Body.Active = true;
        charAnimator.Play("Floating");
    }

    public void SetAsRespawnBlob()
    {
        Body.Active = false;
        respawnBlob.Active = true;
    }

    void SetReviving(bool isReviving)
    {
        charAnimator.Play(isReviving ? "Revive" : "Movement");
        weaponRoot.Active = !isReviving;
        reviveTool.Active = isReviving;
    }

    void Resize(float scale, float lift)
    {
        // The effect root grows with the body but is not lifted.
        actionHandler.ScaleTo(visualRoot, scale, BerserkSeconds, EASE_OUT);
        actionHandler.ScaleTo(effectRoot, scale, BerserkSeconds, EASE_OUT);
        actionHandler.MoveTo(visualRoot, Vector3.Up * lift, BerserkSeconds, LOCAL_POSITION, SINE_IN_OUT);
    }

    void RestoreSkinColor()
    {
        // With no frame, player component or runtime data the colour falls back to index 0.
        var color = QuantumViewManager.Instance.GetQuantumPredictedFrame() is { } f && f.TryGet(Entity, out PlayerComponent player)
            ? f.GetRunTimePlayer(player.Player)?.SkinColor
            : null;
        skinHelper.SetSkinColor(SkinManager.Instance.GetSkinColor(color ?? 0));
    }
}
