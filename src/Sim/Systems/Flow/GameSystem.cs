namespace Ringfall.Sim.Systems.Flow;

/// <summary>Starts the match, decides when it is won and ends it. It also lets the bots search for paths, one at a time.</summary>
public sealed class GameSystem : SimSystem<Frame>, ISignalPlayerCreated
{
    static readonly Fixed ControlDelay = 5;
    static readonly Fixed VictoryDelay = 2;
    static readonly Fixed EndDelay = 10;

    /// <summary>How long the match waits for every slot's start data before it can be won without them.</summary>
    static readonly Fixed LatestJoin = 20;

    readonly TutorialStateMachine _tutorialStateMachine = new();

    public void PlayerCreated(Frame f, PlayerSlot player, EntityHandle entity)
    {
        if (f.GameMode == GameMode.TUTORIAL && f.IsLocalSlot(player) && !_tutorialStateMachine.IsInitialized(f))
            _tutorialStateMachine.Start(f, entity, TutorialStep.Landing);
    }

    protected override void OnInit(Frame f)
    {
        f.Global.InitTime = ControlDelay;
        f.Global.RespawnEnabled = true;
        f.Events.GameStart();
    }

    protected override void Update(Frame f)
    {
        BotPathFindSystem.ServeNextRequest(f);
        if (f.GameMode == GameMode.TUTORIAL && f.TryGetSingleton(out TutorialStateComponent tutorial) && f.Exists(tutorial.TutorialPlayer))
            _tutorialStateMachine.Update(f, tutorial.TutorialPlayer, tutorial.TutorialStep);

        if (f.GameMode == GameMode.ROYALE_DUO)
            Standings.CountLivingTeamMates(f);

        if (f.GameMode is GameMode.TUTORIAL or GameMode.ROYALE_SOLO or GameMode.ROYALE_DUO && IsDecided(f))
            WindDown(f);
    }

    static bool IsDecided(Frame f)
    {
        var hasRivals = Standings.HasRivals(f);

        // A player whose data is slow to arrive must not hand the others a walkover, but one whose data never comes cannot hold
        // the match up for ever: past the deadline, a latecomer still drops in as long as nobody has won.
        f.Global.ContestStarted = f.Global.ContestStarted || hasRivals || Standings.HaveAllJoined(f) || f.Global.ElapsedTime > LatestJoin;
        return f.Global.VictoryDeclared || (f.Global.ContestStarted && !hasRivals);
    }

    static void WindDown(Frame f)
    {
        f.Global.GameEndTimer += f.DeltaTime;
        if (f.Global.GameEndTimer > VictoryDelay && !f.Global.VictoryDeclared)
        {
            f.Global.VictoryDeclared = true;
            Standings.AnnounceResults(f);
        }

        if (f.Global.GameEndTimer > EndDelay && !f.Global.GameEnded)
        {
            f.Global.GameEnded = true;
            f.Events.GameEnd();
        }
    }
}
