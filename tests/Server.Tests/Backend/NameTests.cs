using Ringfall.Online.Accounts.Calls;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A name must not pass for another player's, look blank, or hide a forbidden word, whatever characters it is written in.</summary>
public sealed class NameTests : BackendTest
{
    const string Taken = "taken";
    const string Rude = "rude";
    const string Free = "free";

    [Theory]
    // Letters that are drawn alike, from Latin, Cyrillic, Greek, full-width and styled forms.
    [InlineData("Beachel813", "Beacheł813", Taken)]
    [InlineData("Beacher813", "Beacheг813", Taken)]
    [InlineData("Beacher813", "Bеacher813", Taken)]
    [InlineData("Beacher813", "Βeacher813", Taken)]
    [InlineData("Beacher813", "Beacher８１３", Taken)]
    [InlineData("Beacher813", "ℬeacher813", Taken)]
    [InlineData("Beacher813", "Beacher8l3", Taken)]
    [InlineData("Lola Olsen", "Lola Oꓡsen", Taken)]
    [InlineData("Dmitri", "Dmіtrі", Taken)]
    // Characters that draw nothing, and names that are nothing else.
    [InlineData("Beacher813", "Beacher813\u3164", Rude)]
    [InlineData("Beacher813", "Beacher\u200B813", Rude)]
    [InlineData("Beacher813", "Beacher813\uFE0F", Rude)]
    [InlineData("Beacher813", "Beacher813\u115F", Rude)]
    [InlineData("Beacher813", "Beacher813\uFFA0", Rude)]
    [InlineData("Beacher813", "\u3164\u3164\u3164", Rude)]
    [InlineData("Beacher813", "\u2800\u2800\u2800\u2800", Rude)]
    // Forbidden words, in other letters that look alike or between other marks than spaces.
    [InlineData("Beacher813", "Аdmin", Rude)]
    [InlineData("Beacher813", "Moderatoŕ", Rude)]
    [InlineData("Beacher813", "Ringfall.Team", Rude)]
    [InlineData("Beacher813", "ɑdmin_42", Rude)]
    [InlineData("Beacher813", "The M0DERAT0R", Rude)]
    [InlineData("Beacher813", "Ꭱingfall", Rude)]
    // Honest names: accents, other scripts, and forbidden letters inside longer words.
    [InlineData("Beacher813", "José", Free)]
    [InlineData("Beacher813", "Дмитрий", Free)]
    [InlineData("Beacher813", "Zoë Ångström", Free)]
    [InlineData("Beacher813", "Admiral", Free)]
    [InlineData("Beacher813", "Ringfaller Ida", Free)]
    [InlineData("Beacher813", "Beacher814", Free)]
    [InlineData("Beacher813", "Ἀλέξανδρος", Free)]
    public async Task A_name_is_refused_as_taken_or_rude_by_how_it_looks(string takenName, string name, string outcome)
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        await ada.DoAsync(ChangeUsername, new UsernameRequest { Username = takenName });

        var request = new UsernameRequest { Username = name };
        if (outcome == Free)
        {
            await bob.DoAsync(ChangeUsername, request);
            Assert.Equal(name, bob.Last.username);
        }
        else
        {
            var refusal = await bob.RefusedAsync(ChangeUsername, request);
            Assert.Equal(outcome == Taken ? ErrorResponse.AccountFailure : ErrorResponse.InvalidUsername, refusal);
        }
    }
}
