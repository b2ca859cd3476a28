namespace Ringfall.Sim.Systems.Perks;

/// <summary>The perks that work all match long, set on the character once, when it is created.</summary>
static class PerkEquipment
{
    public static void Equip(Character character, RuntimePlayer data)
    {
        // Added to the factor that upgrades raise too, so that both speed the run up alike.
        character.Player.PerkMoveSpeedMultiplier += PerkLoadout.Share(data, PerkItem.BOLTS_SHOE);

        var backProtection = Fixed.One - PerkLoadout.Share(data, PerkItem.SQUIRE_SHIELD);
        character.Health.BackstabReductionMultiplier = FixedMath.Min(character.Health.BackstabReductionMultiplier, backProtection);

        character.Player.PerkSavesLeft = PerkLoadout.Has(data, PerkItem.DEATH_PROTECTION) ? 1 : 0;
    }
}
