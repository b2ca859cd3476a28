namespace Ringfall.Tools.Matches;

/// <summary>What happened in a <see cref="BotMatch"/>, noted tick by tick.</summary>
public sealed class MatchRecord
{
    /// <summary>How far a bot has to move for it to count as getting anywhere.</summary>
    static readonly Fixed Headway = 2;

    readonly Frame frame;
    readonly HumanSight? humanSight;
    readonly Dictionary<EntityHandle, (FixedVector3 Position, int Tick)> lastHeadway = [];

    /// <summary>Between the human and each rival: the tick of the first hit either way, and whether he ever punched it.</summary>
    readonly Dictionary<EntityHandle, Duel> duels = [];

    public MatchRecord(BotMatch match)
    {
        frame = match.Frame;
        match.Match.EventRaised += Note;
        humanSight = match.HasHuman ? new HumanSight(match) : null;
    }

    public List<Death> Deaths { get; } = [];
    public List<string> Winners { get; } = [];

    /// <summary>The teams, or in solo the players, that were declared the winner. A sound match has exactly one.</summary>
    public HashSet<int> VictoriousSides { get; } = [];
    public HashSet<EntityHandle> PlayersWithResult { get; } = [];
    public Dictionary<WeaponID, int> TicksHeld { get; } = [];
    public HashSet<EntityHandle> EverArmed { get; } = [];
    public int Ticks => frame.Number;

    /// <summary>Where the human placed, once he has a result.</summary>
    public int? HumanPlacement { get; private set; }

    /// <summary>Whether the human lived through his first minute on the ground; null until he has landed.</summary>
    public bool? HumanSurvivedFirstMinute => humanLandingTick is { } landed
        ? humanFirstDeathTick is not { } died || died - landed >= FirstMinuteTicks
        : null;

    const int FirstMinuteTicks = 60 * BotMatch.TicksPerSecond;
    int? humanLandingTick;
    int? humanFirstDeathTick;

    /// <summary>How the human died the first time, if he did.</summary>
    public HumanDeath? HumanFirstDeath { get; private set; }

    /// <summary>Hits on the human from sources that his picture did not show; null without a human.</summary>
    public int? OffscreenHits => humanSight?.OffscreenHits;
    public int BoxesOpened { get; private set; }
    public int LevelUps { get; private set; }
    public int SkillsUsed { get; private set; }
    public int Revives { get; private set; }
    public int? FirstBloodTick { get; private set; }

    /// <summary>The longest that any bot stood on one spot while it was not fighting.</summary>
    public int LongestStandstillTicks { get; private set; }

    public void ObserveTick()
    {
        humanSight?.ObserveTick();
        foreach (var (_, player) in frame.All<PlayerComponent>())
        {
            if (!player.IsBot && humanLandingTick is null && player.IsAlive && !player.IsParachuting && !player.Spawning)
                humanLandingTick = frame.Number;
        }

        foreach (var (bot, player) in frame.All<PlayerComponent>())
        {
            if (player.IsAlive && frame.Get<WeaponController>(bot) is { Weapon.IsValid: true } weapon)
                TicksHeld[weapon.WeaponID] = TicksHeld.GetValueOrDefault(weapon.WeaponID) + 1;

            var isExcused = !player.IsAlive || player.IsParachuting || frame.Global.GameEndTimer > 0 ||
                            !frame.TryGet(bot, out PlayerAIComponent brain) || brain.CurrentState == BotState.FIGHT;
            var position = frame.PositionOf(bot);
            if (isExcused || !lastHeadway.TryGetValue(bot, out var last) || FixedVector3.Distance(last.Position, position) > Headway)
                lastHeadway[bot] = (position, frame.Number);
            else
                LongestStandstillTicks = Math.Max(LongestStandstillTicks, frame.Number - last.Tick);
        }
    }

    void Note(SimEvent raised)
    {
        switch (raised)
        {
            case EventPlayerDie death:
                Deaths.Add(new Death(death.Tick, frame.PositionOf(death.Player), death.WeaponID));
                if (IsHuman(death.Player) && humanFirstDeathTick is null)
                {
                    humanFirstDeathTick = death.Tick;
                    HumanFirstDeath = DescribeHumanDeath(death);
                }
                break;
            case EventPlayerDamage damage when frame.Has<PlayerComponent>(damage.Player) && frame.Has<PlayerComponent>(damage.Shooter):
                FirstBloodTick ??= damage.Tick;
                NoteDuel(damage);
                break;
            case EventPlayerVictory victory:
                NoteResult(victory.Player, placement: 1);
                VictoriousSides.Add(frame.Get<PlayerComponent>(victory.Player).TeamID);
                break;
            case EventPlayerFullyEliminated eliminated:
                NoteResult(eliminated.Player, eliminated.Placement);
                break;
            case EventWeaponPicked picked:
                EverArmed.Add(picked.Player);
                break;
            case EventLootBoxOpened:
                BoxesOpened++;
                break;
            case EventItemPicked { Type: ItemType.UPGRADE_UNCOMMON }:
                LevelUps++;
                break;
            case EventUseSkill or EventWeaponShoot { Slot: WeaponSlot.ACCESSORY }:
                SkillsUsed++;
                break;
            case EventReviveComplete revive when revive.Reviver != revive.Target:
                Revives++;
                break;
        }
    }

    void NoteDuel(EventPlayerDamage damage)
    {
        if (damage.Player == damage.Shooter)
            return;
        if (IsHuman(damage.Shooter))
        {
            var duel = duels.GetValueOrDefault(damage.Player);
            duels[damage.Player] = new(duel.HisFirst ?? damage.Tick, duel.ItsFirst, duel.Punched || damage.Weapon == WeaponID.MELEE);
        }
        else if (IsHuman(damage.Player))
        {
            var duel = duels.GetValueOrDefault(damage.Shooter);
            duels[damage.Shooter] = duel with { ItsFirst = duel.ItsFirst ?? damage.Tick };
        }
    }

    /// <summary>A last survivor who dies in the two seconds before the victory is declared goes out in first place, and has won.</summary>
    void NoteResult(EntityHandle player, int placement)
    {
        PlayersWithResult.Add(player);
        if (IsHuman(player))
            HumanPlacement ??= placement;
        if (placement == 1)
            Winners.Add(frame.GetRunTimePlayer(frame.Get<PlayerComponent>(player).Player)?.UserID ?? "");
    }

    HumanDeath DescribeHumanDeath(EventPlayerDie death)
    {
        var killer = death.Killer == death.Player ? "himself"
            : frame.Has<Deployable>(death.Killer) ? "deployable"
            : frame.Has<PlayerComponent>(death.Killer) ? "player"
            : "none";
        var wasArmed = frame.Get<WeaponController>(death.Player).Weapon.IsValid;
        var duel = duels.GetValueOrDefault(death.Killer);
        var seconds = (death.Tick - (humanLandingTick ?? death.Tick)) / BotMatch.TicksPerSecond;
        return new HumanDeath(seconds, death.WeaponID, wasArmed, killer, duel.HeDrewFirst, duel.Punched);
    }

    bool IsHuman(EntityHandle player) => frame.TryGet(player, out PlayerComponent state) && !state.IsBot;

    /// <param name="SecondsOnGround">How long he had been down, or 0 if he died in the air.</param>
    /// <param name="Killer">"himself", "player", "deployable" for something that a player placed, or "none".</param>
    /// <param name="HeDrewFirst">Whether he hit his killer before it hit him.</param>
    /// <param name="HePunched">Whether he had punched his killer.</param>
    public readonly record struct HumanDeath(
        int SecondsOnGround, WeaponID Cause, bool WasArmed, string Killer, bool HeDrewFirst, bool HePunched);

    readonly record struct Duel(int? HisFirst, int? ItsFirst, bool Punched)
    {
        public bool HeDrewFirst => HisFirst is { } his && (ItsFirst is not { } its || his <= its);
    }

    public readonly record struct Death(int Tick, FixedVector3 Position, WeaponID Cause)
    {
        public bool IsByWeapon => Cause is not (WeaponID.RING or WeaponID.WATER);
    }
}
