namespace Ringfall.Tools.Soaking;

/// <summary>Lets a <see cref="Monkey"/> loose in the menus and in matches by turns. A screen that it cannot get out of is stuck.</summary>
sealed class Soak(GameDriver game, Monkey monkey, int actionsBetweenMatches)
{
    const float MenuPatienceSeconds = 180;
    const float MatchPatienceSeconds = 900;

    /// <summary>Left in the search for longer, the monkey would be in the next match before it had seen the menus.</summary>
    const int ActionsPerSearch = 4;

    const int Fortune = 20_000;
    const int MostStuckScreens = 10;
    const double BytesPerMb = 1 << 20;

    readonly List<double> heapMbAfterMatch = [];

    /// <summary>Money and trophies open the screens that lost matches would not. It takes a new player on the built-in server.</summary>
    public bool EnrichesPlayer { get; init; }

    public int MatchesPlayed => heapMbAfterMatch.Count;

    public int StuckScreens { get; private set; }

    public HashSet<string> ScreensVisited { get; } = [];

    /// <summary>Counted from the second match, since the first is played offline and loads less.</summary>
    public double MemoryGrowthMb => heapMbAfterMatch is [_, var second, .., var last] ? last - second : 0;

    static bool IsInMatch => Scene.Name == SceneNames.Game;

    /// <summary>With nothing in front of the battle button, be it a popup or one of the screen's own menus.</summary>
    bool IsOnPlayScreen =>
        game.State == MenuStates.Play && !PopupManager.Instance.AnyPopupActive()
        && game.Buttons.Any(button => button.Shortcut == Key.Enter);

    public void Play(int matches)
    {
        MenuStateManager.OnStateChanged += state => ScreensVisited.Add(state);
        while (MatchesPlayed < matches && StuckScreens < MostStuckScreens)
        {
            Wander();
            if (!Reach("a match", () => IsInMatch, HeadForBattle, MenuPatienceSeconds))
                continue;

            Reach("the match's end", () => !IsInMatch, monkey.Fight, MatchPatienceSeconds);
            RecordMemory();
            if (EnrichesPlayer && MatchesPlayed == 1)
                Enrich();
        }
    }

    void Enrich()
    {
        if (!Reach("the play screen", () => IsOnPlayScreen, monkey.Retreat, MenuPatienceSeconds))
            return;

        game.Season();
        game.Hold((Currencies.Coins, Fortune), (Currencies.Gems, Fortune), (Currencies.Tokens, Fortune));
    }

    void Wander()
    {
        for (var action = 0; action < actionsBetweenMatches && !IsInMatch; action++)
        {
            if (Scene.Name == SceneNames.Tutorial)
                monkey.Fight();
            else if (game.State == MenuStates.Matchmaking && action % ActionsPerSearch == 0)
                monkey.Retreat();
            else
                monkey.Browse();
        }
    }

    void HeadForBattle()
    {
        if (IsOnPlayScreen)
            game.Press(Key.Enter);
        else if (game.State == MenuStates.Matchmaking && !PopupManager.Instance.AnyPopupActive())
            monkey.ChooseLanding();
        else
            monkey.Retreat();
    }

    bool Reach(string goal, Func<bool> isReached, Action attempt, float seconds)
    {
        var deadline = Clock.RealTime + seconds;
        while (!isReached() && Clock.RealTime < deadline)
            attempt();

        if (isReached())
            return true;

        StuckScreens++;
        Report.Progress($"Stuck on the way to {goal}. {game}");
        SimulationRunner.ShutDownAll();
        game.ReturnToMenu(MenuStates.Play);
        return false;
    }

    void RecordMemory()
    {
        game.Run(1);
        heapMbAfterMatch.Add(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMb);
        Report.Progress($"Match {MatchesPlayed}: heap {heapMbAfterMatch[^1]:F1} MB, process {Environment.WorkingSet / BytesPerMb:F0} MB");
    }
}
