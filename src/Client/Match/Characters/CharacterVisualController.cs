/*
 * Shows one fighter from the predicted frame, from gliding in through death to ghost. Each late
 * update sets the skin once its data is there, then handles ghost, effects, ragdoll, grass and
 * marker, and animates last. Event handlers elsewhere in the class only change flags and start
 * effects; the flags here tell these steps what has already been done. The ragdoll and the
 * animated body are separate nodes, and only the latter is switched by Body.Active.
 */
using Ringfall.Client.Match.Characters.Ragdolls;
using Ringfall.Client.Match.Characters.Weapons;
using Ringfall.Client.Match.Players;
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Match.Characters;

/// <summary>The view of one fighter. It reads the predicted frame after the animator has run, and never writes to the simulation.</summary>
public sealed partial class CharacterVisualController : Component
{
    const float OpenGrassRadius = 2;
    const float HidingGrassRadius = 4.5f;
    const float GrassRate = 5;

    public required EntityViewObject entityView;
    public required ActionHandler actionHandler;
    public required CharacterSkinHelper skinHelper;
    public required GliderSkinHelper gliderSkinHelper;
    public required CharWeaponVisualController weaponVisuals;
    public required BarrelPositionHelper barrelHelper;
    public required RagdollController ragdoll;
    public required PlayerSoundController playerSounds;
    public required StatusEffects statusEffects;
    public required CharacterOutline outlinable;
    public required LodGroup lodGroup;

    /// <summary>Its node is the visible body.</summary>
    public required Animator charAnimator;

    /// <summary>Turned to face, grown by berserk, and hidden in grass.</summary>
    public required Node visualRoot;

    public required Node parachuteRoot;
    public required Node respawnBlob;
    public required Node weaponRoot;
    public required Node reviveTool;

    /// <summary>The hoop on the ground under the local player.</summary>
    public required Node ownMarker;

    /// <summary>The parent of effects that grow with the body.</summary>
    public required Node effectRoot;

    /// <summary>The parent of pooled effects, which are taken off before the view goes.</summary>
    public required Node InstantiatedEffectRoot;

    /// <summary>
    /// A mutable struct: made readonly, its Update would work on a copy and the fade would stand
    /// still.
    /// </summary>
    GrassFade grassFade;
    float grassRadius = OpenGrassRadius;
    bool isLanded;
    bool isEnemy;
    /// <summary>
    /// Set by death, while ragdollInit records that the body has been swapped for this death.
    /// RespawnPlayer clears both.
    /// </summary>
    bool ragdollActive;
    bool ragdollInit;
    bool initSkin;
    bool initGhost;

    public override int Order => PassOrder.Characters;

    EntityHandle Entity => entityView.EntityHandle;
    Node Body => charAnimator.Node;

    /// <summary>
    /// The first renderer speaks for its whole level, so each level needs at least one.
    /// </summary>
    bool IsOnScreen => Array.Exists(lodGroup.Levels, static level => level.Renderers[0].IsVisible);

    public void SetTargetOutline(bool enabled, bool isAlly) => outlinable.SetTargeted(enabled, isAlly);

    /// <summary>Keeps a hiding character visible for one frame.</summary>
    public void SetGrassVisibility(bool visible) => grassFade.visibleFromCamera = visible;

    /// <summary>
    /// Follows currentWeapon, which Animate refreshes, so a weapon change shows here only after the
    /// next animated update.
    /// </summary>
    public BarrelPosition GetBarrelData() => barrelHelper.GetBarrelPosition(currentWeapon);

    public Node GetBarrelTransform() => GetBarrelData().barrel;

    protected override void OnStart()
    {
        ShowGliding();
        statusEffects.SwitchAllOff();
        entityView.Destroyed += DetachEffects;
    }

    protected override void OnLateUpdate()
    {
        if (!PlayerManager.localPlayerSpawned || QuantumViewManager.Instance.GetQuantumPredictedFrame() is not { } f
            || !f.TryGet(Entity, out PlayerComponent player))
        {
            return;
        }

        // Saves the work for a fighter out of view. One who is partly faded must go on, because a
        // hidden body has no visible renderer and would otherwise not fade back in. Ragdolls and
        // missing skins go on too.
        if (initSkin && !ragdollActive && grassFade.Alpha == 1 && !IsOnScreen && Body.Active)
        {
            // The roll is not advanced while updates are skipped, so it is ended rather than left
            // frozen halfway.
            dashRoll.Stop();
            return;
        }

        if (!initSkin)
            InitSkin(f, player);

        if (player.IsGhost)
            UpdateGhost(player);

        var input = f.GetInput(Entity, player);
        var motor = f.Get<KinematicMotorComponent>(Entity);
        statusEffects.Update(f, Entity, Node.Position, isMoving: input.MoveInput != default);
        // Runs before Animate, so the body is already hidden when the override step checks whether
        // the animator runs.
        UpdateRagdoll(motor.Velocity);
        UpdateGrass(player);
        ownMarker.Active = entityView.IsLocal && Body.Active && isLanded && !player.IsSwimming && !motor.IsJumping;
        Animate(f, player, motor, input);
    }

    void InitSkin(Frame f, in PlayerComponent player)
    {
        // The local player or the runtime data may arrive late. initSkin then stays false and the
        // next update tries again.
        if (PlayerManager.Instance.localPlayer is not { } local || f.GetRunTimePlayer(player.Player) is not { } data)
            return;

        var isLocal = PlayerManager.Instance.IsLocal(player.Player);
        isEnemy = !isLocal && player.TeamID != local.TeamID;
        // The ragdoll is dressed now, so that it looks the same when it takes the body's place.
        foreach (var skin in (CharacterSkinHelper[])[skinHelper, ragdoll.skinHelper])
        {
            skin.SetSkin(data.SkinID);
            skin.SetSkinColor(SkinManager.Instance.GetSkinColor(data.SkinColor));
        }

        gliderSkinHelper.SetSkin(data.GliderID, isMenu: false);
        outlinable.SetSide(isLocal, isEnemy);
        initSkin = true;
    }

    /// <summary>A ghost is seen by its own side alone.</summary>
    void UpdateGhost(in PlayerComponent player)
    {
        // Repeated each update, since the body may have been switched off by the ragdoll or by a
        // respawn blob.
        if (!isEnemy && !player.Spawning && !player.IsFullyEliminated)
            Body.Active = true;

        // The rest is done once per ghost. Detaching the ragdoll leaves the corpse where it fell
        // while this node moves on.
        if (initGhost)
            return;

        initGhost = true;
        Body.Active = !isEnemy;
        skinHelper.SetGhost();
        weaponVisuals.HideWeapons();
        charAnimator.SetBool("Grounded", true);
        ragdoll.DetachRagdoll();
    }

    void UpdateRagdoll(FixedVector3 velocity)
    {
        if (!ragdollActive)
            return;

        if (!ragdollInit)
        {
            ragdollInit = true;
            Body.Active = false;
            parachuteRoot.Active = false;
            ragdoll.SetRagdoll(velocity);
        }

        ragdoll.ManualUpdate(velocity);
    }

    void UpdateGrass(in PlayerComponent player)
    {
        // The local player does not fade. The grass shader gets his place and a radius instead,
        // which widens from 2 to 4.5 while he hides. These values are global, so only his view may
        // write them.
        if (entityView.IsLocal)
        {
            grassRadius = Scalar.LerpClamped(grassRadius, player.IsHiding ? HidingGrassRadius : OpenGrassRadius, Clock.Delta * GrassRate);
            Material.GlobalFloats["_PlayerRadius"] = grassRadius;
            Material.GlobalFloats["_PlayerPosX"] = Node.Position.X;
            Material.GlobalFloats["_PlayerPosZ"] = Node.Position.Z;
            return;
        }

        // Update uses up the camera's visibility mark, so it runs once per frame and before Alpha
        // is read.
        grassFade.Update(player);
        skinHelper.SetAlpha(grassFade.Alpha);
        // The test needs the old Active value, so it precedes the assignment. A body coming back
        // into view starts from plain movement.
        if (grassFade.Alpha > 0 && !visualRoot.Active)
            charAnimator.Play("Movement");

        visualRoot.Active = grassFade.Alpha > 0;
    }

    void ShowGliding()
    {
        parachuteRoot.Active = true;
        charAnimator.Play("parachute");
        charAnimator.SetBool("Grounded", false);
    }

    void DetachEffects()
    {
        barrelHelper.ClearEffects();
        InstantiatedEffectRoot.DetachChildren();
    }
}
