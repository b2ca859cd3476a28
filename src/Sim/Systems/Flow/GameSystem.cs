namespace Ringfall.Sim.Systems.Flow;

/// <summary>Starts the match, decides when it is won and ends it. It also lets the bots search for paths, one at a time.</summary>
public sealed class GameSystem : SimSystem<Frame>
{
    static readonly Fixed ControlDelay = 5;
    static readonly Fixed VictoryDelay = 2;
    static readonly Fixed EndDelay = 10;

    protected override void OnInit(Frame f)
    {
        f.Global.InitTime = ControlDelay;
        f.Global.RespawnEnabled = true;
        f.Events.GameStart();
    }

    protected override void Update(Frame f)
    {
        if (f.GameMode == GameMode.ROYALE_DUO)
            Standings.CountLivingTeamMates(f);

        if (Enum.IsDefined(f.GameMode) && IsDecided(f))
            WindDown(f);
    }

    static bool IsDecided(Frame f)
    {
        var hasRivals = Standings.HasRivals(f);

        // A player whose data is slow to arrive must not hand the others a walkover.
        f.Global.ContestStarted = f.Global.ContestStarted || hasRivals || Standings.HaveAllJoined(f);
        return f.Global.ContestStarted && !hasRivals;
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
