namespace Ringfall.Client.Menus.MatchRewards;

/// <summary>Brings the player back into the remembered party's lobby: joins it or, being the first to return, opens it again.</summary>
public sealed class PartyRejoin : Component
{
    /// <summary>Two members may return at once and each beat the other to it, so joining and creating are tried in turn.</summary>
    public const int JoinPartyRoomAttemptLimit = 3;

    Step step;
    int _joinRoomAttempts;

    enum Step { Idle, Joining, Creating }

    static PartyMatchmakingController PartyMatchmaker => MatchmakingManager.Instance.PartyMatchmaker;

    public void Begin()
    {
        _joinRoomAttempts = 0;
        PopupManager.Instance.OpenPopup(PopupManager.WaitPopup);
        Join();
    }

    /// <summary>Stops any attempt, and forgets the party.</summary>
    public void Abandon()
    {
        var wasUnderWay = step != Step.Idle;
        step = Step.Idle;
        if (wasUnderWay)
            PartyMatchmaker.StopJoiningRoom();
        PersistentPartyManager.Instance.ResetState();
    }

    protected override void OnEnable() => PartyMatchmaker.MatchmakingStateChanged += OnMatchmakingStateChanged;

    protected override void OnDisable() => MatchmakingManager.Current?.PartyMatchmaker.MatchmakingStateChanged -= OnMatchmakingStateChanged;

    void OnMatchmakingStateChanged(MatchmakingStatus previous, MatchmakingStatus state)
    {
        switch (step, state)
        {
            case (Step.Joining or Step.Creating, MatchmakingStatus.JoinedRoom):
                End(MenuStates.Party);
                break;
            case (Step.Joining, MatchmakingStatus.None) when previous == MatchmakingStatus.JoiningRoom:
                step = Step.Creating;
                PartyMatchmaker.TryCreateRoom();
                break;
            case (Step.Creating, MatchmakingStatus.None) when _joinRoomAttempts < JoinPartyRoomAttemptLimit:
                Log.Warning($"Retry joining party room ({_joinRoomAttempts})");
                Join();
                break;
            case (Step.Creating, MatchmakingStatus.None):
                Log.Error("Could not join or create party room!");
                PersistentPartyManager.Instance.ResetState();
                End(MenuStates.Play);
                break;
        }
    }

    void Join()
    {
        step = Step.Joining;
        _joinRoomAttempts++;
        PartyMatchmaker.TryJoinRoom(PersistentPartyManager.Instance.RoomCode);
    }

    void End(string menuState)
    {
        step = Step.Idle;
        PopupManager.Instance.CloseAllPopups();
        MenuStateManager.Instance.OpenState(menuState);
    }
}
