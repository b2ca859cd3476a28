using System.Globalization;
using System.Text;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Accounts;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A name must not pass for another player's, look blank, or hide a forbidden word, whatever it is written in.</summary>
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

    /// <summary>
    /// Any letter of a name may be swapped for any character that Unicode calls confusable with it, in either case, and anything that
    /// draws nothing may be slipped in anywhere: the name still looks the same.
    /// </summary>
    [Fact]
    public void A_name_looks_the_same_whichever_look_alikes_and_unseen_characters_it_is_written_with()
    {
        var twins = TwinsOfLettersAndDigits();
        string[] unseen =
            ["\u3164", "\u2800", "\u115F", "\u1160", "\uFFA0", "\u200B", "\u200D", "\u2060", "\uFE0F", "\u00AD", "\U000E0041"];
        foreach (var seed in new[] { 1, 2, 3, Random.Shared.Next() })
        {
            var random = new Random(seed);
            for (var trial = 0; trial < 500; trial++)
            {
                var name = RandomName(random);
                var twin = new StringBuilder();
                foreach (var letter in name)
                {
                    var drawnAlike = twins.GetValueOrDefault(char.ToLowerInvariant(letter)) ?? [letter.ToString()];
                    twin.Append(drawnAlike[random.Next(drawnAlike.Count)]);
                    if (random.Next(4) == 0)
                        twin.Append(unseen[random.Next(unseen.Length)]);
                }

                var (look, twinLook) = (NameLooks.Of(name), NameLooks.Of(twin.ToString()));
                Assert.True(look == twinLook, $"Seed {seed}: {name} and {twin} look different, as {look} and {twinLook}");
            }
        }
    }

    static string RandomName(Random random)
    {
        const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        return string.Concat(Enumerable.Range(0, random.Next(3, 12)).Select(_ => Letters[random.Next(Letters.Length)]));
    }

    /// <summary>
    /// For each small Latin letter and digit, the characters whose prototype is that letter or its capital, leaving out the few small
    /// letters whose own capital is drawn like something else: case is folded first, so those look like what their capital does.
    /// </summary>
    static Dictionary<char, List<string>> TwinsOfLettersAndDigits()
    {
        using var data = typeof(NameLooks).Assembly.GetManifestResourceStream("confusables.txt");
        using var reader = new StreamReader(data ?? throw new InvalidOperationException("The server has no confusables."));
        var prototypes = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#') && line.Split(';') is [var source, var target])
            {
                var codes = target.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                prototypes[Hex(source)] = string.Concat(codes.Select(code => char.ConvertFromUtf32(Hex(code))));
            }
        }

        var twins = new Dictionary<char, List<string>>();
        foreach (var (source, prototype) in prototypes)
        {
            // Styled forms are taken for their plain letter, whose capital counts then.
            var plain = char.ConvertFromUtf32(source).Normalize(NormalizationForm.FormKD).EnumerateRunes().First();
            var capital = Rune.ToUpperInvariant(plain).Value;
            var isCaseFree = capital == plain.Value
                || prototypes.GetValueOrDefault(capital) is not { } other
                || other.Equals(prototype, StringComparison.OrdinalIgnoreCase);
            if (prototype is [var letter] && char.IsAscii(letter) && char.IsLetterOrDigit(letter) && isCaseFree)
            {
                var key = char.ToLowerInvariant(letter);
                (twins.TryGetValue(key, out var known) ? known : twins[key] = []).Add(char.ConvertFromUtf32(source));
            }
        }

        return twins;
    }

    static int Hex(string code) => int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
