using EquippedPerk = Ringfall.Client.Hud.Perks.EquippedPerk;
using EquippedPerksUI = Ringfall.Client.Hud.Perks.EquippedPerksUI;

namespace Ringfall.EndToEnd.Hud;

/// <summary>The perks that the player brought light up in the HUD when, and only when, the match says that they acted.</summary>
public class PerkHudTests
{
    [Fact]
    public void A_perk_flashes_when_the_match_says_it_acted_and_a_lifesaver_says_so() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        var perks = (PerkItem[])[PerkItem.SQUIRE_SHIELD, PerkItem.ANTI_BLAST, PerkItem.DEATH_PROTECTION];
        var match = new QuickMatch(game, bots: 2, perks: [.. perks.Select(perk => (perk, 1))]).Land().PacifyBots();
        var strip = Scene.FindAll<EquippedPerksUI>().Single();
        game.WaitUntil(() => strip.GetAllInChildren<EquippedPerk>().Count() == perks.Length, seconds: 2);

        // The ring's bite travels the way the player faces, but no rival dealt it: the shield has nothing to do with it.
        Strike(EntityHandle.None, WeaponID.RING);
        Assert.Equal([0, 0, 0], Brightest(seconds: 0.6f));

        Strike(match.Bot(0), WeaponID.AK);
        Assert.Equal([true, false, false], Brightest(seconds: 0.6f).Select(glow => glow > 0.5f));

        match.Kill(match.Bot(0), match.Me);
        var flashes = Brightest(seconds: 0.6f);
        Assert.True(flashes[2] > 0.5f && strip.savedNotice.Node.ActiveInScene);

        void Strike(EntityHandle shooter, WeaponID weapon)
        {
            ref var health = ref match.Frame.Get<HealthController>(match.Me);
            health.Invincibility = false;
            var behind = match.Frame.Get<Transform3D>(match.Me).Forward;
            match.Frame.Signals.ApplyDamage(shooter, match.Me, behind, weapon, 5, headShot: 0, critical: false);
        }

        float[] Brightest(float seconds)
        {
            var items = strip.GetAllInChildren<EquippedPerk>().ToList();
            var brightest = new float[perks.Length];
            for (var look = 0f; look < seconds; look += 0.05f)
            {
                game.Run(0.05f);
                foreach (var (index, perk) in perks.Index())
                    brightest[index] = Math.Max(brightest[index], items.Single(item => item.Perk == perk).glow.Alpha);
            }

            return brightest;
        }
    }));
}
