/*
 * Builds a player entity from the map's prototype, fills in his identity and perks, and starts him
 * gliding from a drop point. The drop point comes from his start data or from a counter in the
 * global state that walks through the map's spawn points. Creation runs once per player, while
 * RespawnFlight brings the dead back by its own path and shares only the height limit, the
 * solidity switch and the bot reset.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>Creates players and puts them in the air above the island.</summary>
static class PlayerSpawning
{
    /// <summary>
    /// RespawnFlight caps its destinations at this height too.
    /// </summary>
    public static readonly Fixed MaxHeight = 58;

    // Bots start lower, so they land first.
    static readonly (Fixed Height, Fixed Spread) BotDrop = (44, 1);
    /// <summary>
    /// Humans start between 46 and 50, bots between 43 and 45.
    /// </summary>
    static readonly (Fixed Height, Fixed Spread) HumanDrop = (48, 2);

    public static EntityHandle Create(Frame f, PlayerSlot slot, bool isBot)
    {
        var data = f.GetRunTimePlayer(slot) ?? throw new InvalidOperationException($"Player {slot} has no start data.");
        var position = DrawDropPoint(f, data, isBot);

        var character = new Character(f, f.Create(f.MapConfig.PlayerPrototype));
        character.Player.Player = slot;
        // In solo the slot serves as the team, so no two players share one.
        character.Player.TeamID = f.GameMode == GameMode.ROYALE_SOLO ? (int)slot : data.TeamID;
        character.Player.IsBot = isBot;
        character.Player.RespawnCount = f.RuntimeConfig.RespawnCount;
        // Perks go on before Spawn, which fills health up to the maximum that stands at that
        // moment.
        PerkEquipment.Equip(character, data);

        f.Events.PlayerCreated(slot, character.Entity);
        Spawn(f, character, position);
        f.Signals.PlayerCreated(slot, character.Entity);
        return character.Entity;
    }

    /// <summary>Puts a player in the air, unarmed and at full health, ready to glide down.</summary>
    public static void Spawn(Frame f, Character character, FixedVector3 position)
    {
        character.Transform.Position = position;
        // The vector from the position to the map's origin is its negative, so the player faces
        // the origin. The motor is not switched on here; PlayerControls does that after the init
        // time.
        character.Transform.Rotation = FixedQuaternion.LookRotation(-position);
        character.Health.Health = character.Health.MaxHealth;
        character.Player.IsAlive = true;
        character.Player.DashCount = 1;

        Disarm(f, character.Entity);
        Glider.Begin(f, character);
        SetSolid(f, character.Entity, true);
        ResetBrain(f, character.Entity, BotState.ROAM);
        f.Events.PlayerSpawn(character.Entity, position);
    }

    /// <summary>Whether other characters bump into this one.</summary>
    public static void SetSolid(Frame f, EntityHandle entity, bool isSolid)
    {
        if (f.Has<CustomTrigger>(entity))
            f.Get<CustomTrigger>(entity).UseCollision = isSolid;
    }

    /// <summary>Makes a bot forget what it carried, and where it was going. Humans are left alone.</summary>
    public static void ResetBrain(Frame f, EntityHandle entity, BotState state)
    {
        // Humans have no such component, which is how they are told apart here.
        if (!f.Has<PlayerAIComponent>(entity))
            return;

        BotPathFindSystem.Forget(f, entity);

        ref var brain = ref f.Get<PlayerAIComponent>(entity);
        brain.CurrentState = state;
        brain.CurrentArmorPriority = 0;
        brain.CurrentHelmetPriority = 0;
        brain.CurrentWeaponPriority = 0;
    }

    static FixedVector3 DrawDropPoint(Frame f, RuntimePlayer data, bool isBot)
    {
        var points = f.MapConfig.SpawnPoints;
        var hasChosen = !f.RuntimeConfig.UseRandomSpawn && data.SpawnIndex >= 0 && data.SpawnIndex < points.Count;
        // The remainder wraps the counter: with 10 points, counts 9, 10 and 11 give points 9, 0
        // and 1. The map needs at least one spawn point, or the remainder divides by zero.
        var point = hasChosen ? data.SpawnPosition : points[f.Global.PlayersSpawned % points.Count];
        f.Global.PlayersSpawned++;

        var (height, spread) = isBot ? BotDrop : HumanDrop;
        // The point's own height is discarded; only its ground position counts.
        return point with { Y = FixedMath.Clamp(height + f.RNG.NextFixed(-spread, spread), Fixed.Zero, MaxHeight) };
    }

    static void Disarm(Frame f, EntityHandle entity)
    {
        if (f.Has<WeaponController>(entity))
        {
            ref var weapon = ref f.Get<WeaponController>(entity);
            weapon.AmmoType = AmmoType.NONE;
            weapon.CurrentMagazine = 0;
            weapon.ReserveAmmo = 0;
            // Ammunition and weapon are cleared together, so no rounds remain for a weapon that is
            // gone.
            weapon.Weapon = default;
        }

        if (f.TryGet(entity, out InventoryComponent inventory) && inventory.Items.IsAllocated)
            f.Resolve(inventory.Items).Clear();
    }
}
