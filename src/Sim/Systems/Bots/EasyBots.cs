namespace Ringfall.Sim.Systems.Bots;

/// <summary>
/// The bots of a newcomer's first matches go easy on the humans in them. They fight a human with their guns alone, start no fight with
/// one who has no gun yet, though they hit back at one who hits them, and keep what they throw or place, a grenade, a turret or a
/// trap, for the other bots. The bots of the harder pools, and any bot once the human has made enough kills to raise its game, fight
/// with all they have.
/// </summary>
public static class EasyBots
{
    /// <summary>Whether this bot, or the bot that placed this turret or trap, fights the target as an easy bot fights a human.</summary>
    public static bool IsEasyOn(Frame f, EntityHandle bot, EntityHandle target)
    {
        var owner = f.TryGet(bot, out Deployable deployable) ? deployable.Owner : bot;
        return f.TryGet(owner, out PlayerAIComponent brain) && f.TryGet(target, out PlayerComponent player) && !player.IsBot &&
               f.SimulationConfig is GameSimulationConfig { EasyBots: var rules } &&
               DifficultyAgainst(f, brain, target) < rules.SparingDifficulty;
    }

    /// <summary>
    /// An easy bot holds its fire on a human who has just come down and could not fire back yet, and on one whom a nearer easy bot is
    /// fighting already or whom another has just hit: he meets them one at a time. It starts no fight, but it never stands still
    /// under his blows: once he has hurt it, it fights back until its health begins to come back, whoever else is on him.
    /// </summary>
    public static bool Spares(Frame f, EntityHandle bot, EntityHandle target) =>
        IsEasyOn(f, bot, target) && !HasJustHurt(f, target, bot) &&
        (IsUnarmedNewcomer(f, target) || IsFoughtByNearerBot(f, bot, target) || IsHitByAnother(f, bot, target));

    /// <summary>
    /// Whether a human dealt this bot's last hit, in person or by his turret or trap, and its health has not begun to come back yet.
    /// </summary>
    internal static bool HasJustBeenHurtByHuman(Frame f, EntityHandle bot, EntityHandle human) =>
        f.TryGet(human, out PlayerComponent player) && !player.IsBot && HasJustHurt(f, human, bot);

    /// <summary>Whether this human's fists dealt this bot's last hit, and its health has not begun to come back yet.</summary>
    internal static bool IsBeingPunchedBy(Frame f, EntityHandle bot, EntityHandle human) =>
        HasJustBeenHurtByHuman(f, bot, human) && f.Get<HealthController>(bot).LastDamageSource == WeaponID.MELEE;

    /// <summary>Whether a human's fists dealt this bot's last hit, and its health has not begun to come back yet.</summary>
    internal static bool IsBeingPunched(Frame f, EntityHandle bot) =>
        IsBeingPunchedBy(f, bot, f.Get<HealthController>(bot).LastDamageDealer);

    static bool HasJustHurt(Frame f, EntityHandle attacker, EntityHandle victim) =>
        LastHit(f, victim) is (var dealer, true) && dealer == attacker;

    /// <summary>Who dealt the victim's last hit, a turret or a trap counting as its owner, and whether it is still recovering.</summary>
    static (EntityHandle Dealer, bool IsRecent) LastHit(Frame f, EntityHandle victim)
    {
        var health = f.Get<HealthController>(victim);
        var dealer = f.TryGet(health.LastDamageDealer, out Deployable placed) ? placed.Owner : health.LastDamageDealer;
        return (dealer, health.RechargeTimer < HealthSystem.RechargeDelay);
    }

    static bool IsUnarmedNewcomer(Frame f, EntityHandle human) =>
        !f.Get<WeaponController>(human).Weapon.IsValid && f.SimulationConfig is GameSimulationConfig { EasyBots: var rules } &&
        f.Global.ElapsedTime < rules.UnarmedGraceSeconds;

    /// <summary>
    /// Whether someone else has hit the human so lately that his health has not begun to come back. The bot that was fighting him may
    /// have fallen back, or lost sight of him, or died: the next one waits until he has had his breath.
    /// </summary>
    static bool IsHitByAnother(Frame f, EntityHandle bot, EntityHandle human)
    {
        var (dealer, isRecent) = LastHit(f, human);
        return isRecent && dealer != bot && dealer != human && f.Has<PlayerComponent>(dealer);
    }

    static bool IsFoughtByNearerBot(Frame f, EntityHandle bot, EntityHandle human)
    {
        var position = f.PositionOf(human);
        var distance = FixedVector3.DistanceSquared(f.PositionOf(bot), position);
        foreach (var (other, brain) in f.All<PlayerAIComponent>())
        {
            if (other != bot && brain.CurrentState == BotState.FIGHT && ((ReadOnlySpan<EntityHandle>)brain.Enemies).Contains(human) &&
                FixedVector3.DistanceSquared(f.PositionOf(other), position) < distance && IsEasyOn(f, other, human))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a human that this bot goes easy on stands within reach of it. A throw meant for another bot lands among whoever stands
    /// near, so an easy bot keeps its throws for when no such human does.
    /// </summary>
    public static bool IsNearHumanItGoesEasyOn(Frame f, EntityHandle bot, Fixed reach)
    {
        var (position, team) = (f.PositionOf(bot), f.TeamOf(bot));
        foreach (var (entity, player) in f.All<PlayerComponent>())
        {
            if (!player.IsBot && player.IsAlive && player.TeamID != team && FixedVector3.DistanceSquared(f.PositionOf(entity), position) <= reach * reach &&
                IsEasyOn(f, bot, entity))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What share of its shots' damage a bot deals to this target: the easier a bot that goes easy on a human, the less. One whom he
    /// is punching it hits in full: the cut keeps a newcomer's first gunfights survivable, and would make a brawl at arm's length free.
    /// </summary>
    internal static Fixed DamageShare(Frame f, EntityHandle bot, EntityHandle target, Fixed difficulty) =>
        IsEasyOn(f, bot, target) && !IsBeingPunchedBy(f, bot, target) && f.SimulationConfig is GameSimulationConfig { EasyBots: var rules }
            ? Fixed.One - rules.DamageCut * (Fixed.One - difficulty / rules.SparingDifficulty)
            : Fixed.One;

    /// <summary>A bot plays the better the more kills its enemy has made, and an enemy's turret counts as its owner.</summary>
    internal static Fixed DifficultyAgainst(Frame f, in PlayerAIComponent brain, EntityHandle enemy)
    {
        var opponent = f.TryGet(enemy, out Deployable deployable) ? deployable.Owner : enemy;
        var kills = f.Has<PlayerComponent>(opponent) ? f.Get<PlayerComponent>(opponent).KillCount : 0;
        return FixedMath.Lerp(brain.MinDifficulty, brain.MaxDifficulty, kills / FixedMath.Clamp(brain.ScaleValue, 1, 100));
    }
}
