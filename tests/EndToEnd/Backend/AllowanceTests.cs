using Ringfall.Server.Limits;
using static Ringfall.EndToEnd.Backend.TappedGame;

namespace Ringfall.EndToEnd.Backend;

/// <summary>What a player sees who makes more calls than an account may.</summary>
public sealed class AllowanceTests
{
    [Fact]
    public void A_call_past_the_allowance_tells_the_player_to_wait_and_the_game_goes_on() => Isolated.Run(() =>
    {
        // A game's start makes four calls; these few more are soon spent, and none comes back within the test.
        var allowance = new Rate(Burst: 8, TimeSpan.FromDays(1));
        using var rig = new TappedGame(limits: new PlayerLimits { RequestsPerAccount = allowance });
        var answered = 0;
        while (rig.Await<FriendResponse?>(done => Helper.RemoveFriends(["nobody"], done)) is not null)
            Assert.InRange(++answered, 1, allowance.Burst);

        rig.Game.WaitUntil(() => rig.Game.Shows("You tried that too often. Try again in a minute."));
        Assert.Equal(LoginState.LOGGED_IN, PlayFabHelper.Current?.LoginState);
    });
}
