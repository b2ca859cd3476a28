namespace Ringfall.Tools.Driving;

/// <summary>Steps of searches and parties that tests and shots share.</summary>
public static class MatchmakingShortcuts
{
    extension(GameDriver game)
    {
        /// <summary>The room of the current matchmaker.</summary>
        public Room? Room => MatchmakingManager.Current?.Matchmaker.PhotonClient?.CurrentRoom;

        public Game? Match => SimulationRunner.Default?.Game;

        /// <summary>The filled slots of the party screen.</summary>
        public IEnumerable<PartyMemberButton> PartySlots => Scene.FindAll<PartyMemberButton>().Where(slot => !slot.IsEmpty);

        public void ChooseMode(GameMode mode) => SaveManager.Instance.SetString(SettingKeys.GameMode, mode.ToString());

        /// <summary>Opens a lobby, whether or not the trophy road has unlocked that, and gives its code.</summary>
        public string CreateParty()
        {
            game.Open(MenuStates.Party);
            return game.WaitForLobby();
        }

        public string WaitForLobby()
        {
            game.WaitForState(MenuStates.Party);
            game.WaitUntil(() => game.Room is { } lobby && game.Shows(lobby.Name) && !PopupManager.Instance.AnyPopupActive());
            return game.Room?.Name ?? "";
        }
    }
}
