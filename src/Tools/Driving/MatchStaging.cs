namespace Ringfall.Tools.Driving;

/// <summary>Ways to make things happen in a match.</summary>
public static class MatchStaging
{
    const int Lethal = 9999;

    extension(QuickMatch match)
    {
        /// <summary>Lays an item into the player's backpack.</summary>
        public void Pack(ItemType item, int count = 1)
        {
            var items = match.Frame.Resolve(match.Frame.Get<InventoryComponent>(match.Me).Items);
            items[item] = count;
            match.Frame.Events.InventoryUpdate(match.Me, item);
        }

        public void Hit(EntityHandle shooter, EntityHandle victim, int damage, WeaponID weapon = WeaponID.AK, bool critical = false)
        {
            match.Frame.Get<HealthController>(victim).Invincibility = false;
            match.Frame.Signals.ApplyDamage(shooter, victim, FixedVector3.Zero, weapon, damage, headShot: 0, critical);
        }

        /// <summary>The player knocks out every bot that is alive.</summary>
        public void KillBots()
        {
            foreach (var bot in Enumerable.Range(0, match.Frame.RuntimeConfig.BotCount).Select(match.Bot))
            {
                if (match.Frame.Has<HealthController>(bot))
                    match.Kill(match.Me, bot);
            }
        }

        public void Kill(EntityHandle shooter, EntityHandle victim, WeaponID weapon = WeaponID.AK) =>
            match.Hit(shooter, victim, Lethal, weapon);
    }

    /// <summary>Holds the bots high in the air, out of everybody's way. Call it in every tick.</summary>
    public static void ParkBots(this Frame f)
    {
        foreach (var bot in f.EntitiesWith<PlayerAIComponent>())
            f.Get<Transform3D>(bot).Position = new FixedVector3(bot.Index % 30 - 15, 30, 50);
    }
}
