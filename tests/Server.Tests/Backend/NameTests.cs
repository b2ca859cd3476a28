using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Data;
using Ringfall.Support;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>A name must not pass for another player's, look blank, or hide a forbidden word, whatever it is written in.</summary>
public sealed class NameTests : BackendTest
{
    /// <summary>What the game says to a name that looks like another player's.</summary>
    const string Taken = "NAME_NOT_AVAILABLE";

    /// <summary>What the game says to a name that the server refuses as it stands: blank, or with characters that draw nothing.</summary>
    const string Broken = "ERROR_NAME_UPDATE";

    /// <summary>A forbidden word, which the game's own check refuses before asking, and the server refuses as a broken name.</summary>
    const string Rude = "rude";

    const string Free = "free";

    [Theory]
    // Letters that are drawn alike, from Latin, Cyrillic, Greek, full-width and styled forms.
    [InlineData("Beachel813", "Beacheł813", Taken)]
    [InlineData("Lukasz", "Łukasz", Taken)]
    [InlineData("Beacher813", "Beacheг813", Taken)]
    [InlineData("Beacher813", "Bеacher813", Taken)]
    [InlineData("Beacher813", "Βeacher813", Taken)]
    [InlineData("Beacher813", "Beacher８１３", Taken)]
    [InlineData("Beacher813", "ℬeacher813", Taken)]
    [InlineData("Ada 42", "𝐀𝐝𝐚 𝟒𝟐", Taken)]
    [InlineData("Beacher813", "Beacher8l3", Taken)]
    [InlineData("Lola Olsen", "Lola Oꓡsen", Taken)]
    [InlineData("Dmitri", "Dmіtrі", Taken)]
    // Letters with a hook, stroke, bar or tail that Unicode takes apart from their letter, small capitals, and boxed letters.
    [InlineData("Beacher813", "Ɓeacher813", Taken)]
    [InlineData("Beacher813", "ʙeacher813", Taken)]
    [InlineData("Beacher813", "ƀeacher813", Taken)]
    [InlineData("Beacher813", "Beaƈher813", Taken)]
    [InlineData("Beacher813", "Beacɦer813", Taken)]
    [InlineData("Beacher813", "Beacheɍ813", Taken)]
    [InlineData("Gus", "ɢus", Taken)]
    [InlineData("Jake", "ȷake", Taken)]
    [InlineData("Quinn", "Ԛuinn", Taken)]
    [InlineData("Nina", "ŋina", Taken)]
    [InlineData("Ada", "🅰da", Taken)]
    // Small letters drawn like another Latin letter than their capital is, also when styled, and accents that Greek writes below.
    [InlineData("Ben", "Beη", Taken)]
    [InlineData("Beacher813", "Beacheґ813", Taken)]
    [InlineData("Ron", "Roռ", Taken)]
    [InlineData("Lola", "Lσla", Taken)]
    [InlineData("Bud", "Bυd", Taken)]
    [InlineData("Sam", "Sa𝐦", Taken)]
    [InlineData("Beacher813", "Beᾳcher813", Taken)]
    // Marks stacked on a name, and characters that draw nothing slipped into another's name.
    [InlineData("Sam 813", "S\u0336a\u0336m\u0336 813", Taken)]
    [InlineData("Beacher813", "Be\u0300\u0301\u0302\u0303acher813", Taken)]
    [InlineData("Beacher813", "Beacher813\u3164", Taken)]
    [InlineData("Beacher813", "Beacher\u200B813", Taken)]
    [InlineData("Beacher813", "Beacher813\uFE0F", Taken)]
    [InlineData("Beacher813", "Beacher813\u115F", Taken)]
    [InlineData("Beacher813", "Beacher813\uFFA0", Taken)]
    // Names that look blank, or that hide characters which draw nothing.
    [InlineData("Beacher813", "\u3164\u3164\u3164", Broken)]
    [InlineData("Beacher813", "\u2800\u2800\u2800\u2800", Broken)]
    [InlineData("Beacher813", "\u0301\u0302\u0303", Broken)]
    [InlineData("Beacher813", "Sea\u200BDog", Broken)]
    // Forbidden words, in other letters that look alike or between other marks than spaces.
    [InlineData("Beacher813", "Аdmin", Rude)]
    [InlineData("Beacher813", "Moderatoŕ", Rude)]
    [InlineData("Beacher813", "Ringfall.Team", Rude)]
    [InlineData("Beacher813", "ɑdmin_42", Rude)]
    [InlineData("Beacher813", "The M0DERAT0R", Rude)]
    [InlineData("Beacher813", "Ꭱingfall", Rude)]
    [InlineData("Beacher813", "ⱥdmin", Rude)]
    [InlineData("Beacher813", "Ad𝐦in", Rude)]
    [InlineData("Beacher813", "Ꞧingfall", Rude)]
    [InlineData("Beacher813", "Ⓡingfall", Rude)]
    // Honest names: accents of real languages, other scripts, digits, and forbidden letters inside longer words.
    [InlineData("Beacher813", "José", Free)]
    [InlineData("Beacher813", "Zoë", Free)]
    [InlineData("Beacher813", "Łukasz", Free)]
    [InlineData("Beacher813", "Дмитрий", Free)]
    [InlineData("Beacher813", "Zoë Ångström", Free)]
    [InlineData("Beacher813", "Μαρία", Free)]
    [InlineData("Beacher813", "Ἀλέξανδρος", Free)]
    [InlineData("Beacher813", "李小龍", Free)]
    [InlineData("Beacher813", "さくら", Free)]
    [InlineData("Beacher813", "김민준", Free)]
    [InlineData("Beacher813", "Player 2049", Free)]
    [InlineData("Beacher813", "Beacher814", Free)]
    [InlineData("Beacher813", "Beacheł813", Free)]
    [InlineData("Beacher813", "Admiral", Free)]
    [InlineData("Beacher813", "Ringfaller Ida", Free)]
    public async Task A_name_is_refused_as_taken_or_rude_by_how_it_looks(string takenName, string name, string outcome)
    {
        var (ada, bob) = (await JoinAsync("ada"), await JoinAsync("bob"));
        await ada.DoAsync(ChangeUsername, new UsernameRequest { Username = takenName });

        // The game checks a name itself before it asks, by the title's own rules, and must refuse the words that the server would.
        var rules = Rulebook.Load(new ServerOptions(Storage.Path)).Usernames;
        Assert.Equal(outcome == Rude ? null : name, rules.ApplyRules(name));

        var request = new UsernameRequest { Username = name };
        if (outcome == Free)
        {
            await bob.DoAsync(ChangeUsername, request);
            Assert.Equal(name, bob.Last.username);
        }
        else
        {
            Assert.Equal(outcome == Rude ? Broken : outcome, await RefusalTermAsync(bob, request));
        }
    }

    /// <summary>A name stored before its look-alikes were known is found by how it looks now, and still logs in as it was.</summary>
    [Fact]
    public async Task A_stored_name_is_looked_at_again_when_names_come_to_look_different()
    {
        using var storage = new TempFolder();
        string ada, bob;
        await using (var before = await GameServer.StartAsync(new ServerOptions(storage.Path)))
            (ada, bob) = (await NamedAsync(before, "ada", "Ɓeacher813"), await NamedAsync(before, "bob", "Lola"));

        // As a server that knew fewer look-alikes left them, and a twin that it let through then.
        using (var db = new SqliteConnection($"Data Source={Path.Combine(storage.Path, "ringfall.db")};Pooling=False"))
        {
            db.Open();
            using var stale = new SqliteCommand(
                """
                UPDATE accounts SET name_look = 'OLD ' || id;
                UPDATE accounts SET state = json_set(state, '$.DisplayName', 'Lσla') WHERE id = $bob;
                UPDATE made_with SET version = 'older';
                """,
                db);
            stale.Parameters.AddWithValue("$bob", bob);
            stale.ExecuteNonQuery();
        }

        // A newcomer tries their twins before they come back, as their own requests would store their looks again.
        await using var server = await GameServer.StartAsync(new ServerOptions(storage.Path));
        var cy = await Join(server, "cy");
        Assert.Equal(Taken, await RefusalTermAsync(cy, new UsernameRequest { Username = "Beacher813" }));
        Assert.Equal(Taken, await RefusalTermAsync(cy, new UsernameRequest { Username = "Lola" }));

        var (adaAgain, bobAgain) = (await Join(server, "ada"), await Join(server, "bob"));
        Assert.Equal((ada, "Ɓeacher813"), (adaAgain.Wire.Id, adaAgain.Start.username));
        Assert.Equal((bob, "Lσla"), (bobAgain.Wire.Id, bobAgain.Start.username));
    }

    /// <returns>The player's id.</returns>
    async Task<string> NamedAsync(GameServer server, string device, string name)
    {
        var player = await Join(server, device);
        await player.DoAsync(ChangeUsername, new UsernameRequest { Username = name });
        return player.Wire.Id;
    }

    Task<Player> Join(GameServer server, string device) => Player.JoinAsync(new(Http, server.Url, Settings, device));

    /// <summary>The term that the game shows for the server's refusal of a name.</summary>
    static async Task<string?> RefusalTermAsync(Player player, UsernameRequest request)
    {
        var reply = await player.Wire.SendAsync(ChangeUsername, request);
        Assert.InRange(reply.Status, HttpStatusCode.BadRequest, HttpStatusCode.InternalServerError - 1);
        var refusal = BackendJson.Deserialize<ErrorResponse>(reply.Text);
        return refusal?.ExceptionType switch
        {
            ErrorResponse.InvalidUsername => Broken,
            ErrorResponse.AccountFailure when BackendJson.Deserialize<AccountError>(refusal.ErrorObjectJson)?.Error
                is AccountErrorCode.NameNotAvailable => Taken,
            var other => other,
        };
    }

    /// <summary>
    /// Any letter of a name may be swapped for any character that Unicode calls confusable with it or that our own table takes for
    /// it, in either case, and anything that draws nothing, or accents, may be slipped in anywhere: the name still looks the same.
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
                    if (random.Next(4) == 0)
                        twin.Append((char)random.Next(Accents.First, Accents.Last + 1));
                }

                var (look, twinLook) = (NameLooks.Of(name), NameLooks.Of(twin.ToString()));
                Assert.True(look == twinLook, $"Seed {seed}: {name} and {twin} look different, as {look} and {twinLook}");
            }
        }
    }

    /// <summary>The combining accents and overlays that may be stacked on any letter.</summary>
    static readonly (int First, int Last) Accents = (0x0300, 0x036F);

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
        var prototypes = Table("confusables.txt");
        var twins = new Dictionary<char, List<string>>();
        foreach (var (source, letter) in Table("lookalikes.txt"))
            Add(letter[0], source);

        foreach (var (source, prototype) in prototypes)
        {
            // Styled forms are taken for their plain letter, whose capital counts then.
            var plain = char.ConvertFromUtf32(source).Normalize(NormalizationForm.FormKD).EnumerateRunes().First();
            var capital = Rune.ToUpperInvariant(plain).Value;
            var isCaseFree = capital == plain.Value
                || prototypes.GetValueOrDefault(capital) is not { } other
                || other.Equals(prototype, StringComparison.OrdinalIgnoreCase);
            if (prototype is [var letter] && char.IsAscii(letter) && char.IsLetterOrDigit(letter) && isCaseFree)
                Add(letter, source);
        }

        return twins;

        void Add(char letter, int source)
        {
            var key = char.ToLowerInvariant(letter);
            (twins.TryGetValue(key, out var known) ? known : twins[key] = []).Add(char.ConvertFromUtf32(source));
        }
    }

    /// <summary>A table of characters and what they are drawn like, as the game ships it.</summary>
    static Dictionary<int, string> Table(string resource)
    {
        using var data = typeof(NameLooks).Assembly.GetManifestResourceStream(resource);
        using var reader = new StreamReader(data ?? throw new InvalidOperationException($"The game has no {resource}."));
        var table = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Split('#')[0].Split(';') is [var source, var target])
            {
                var codes = target.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                table[Hex(source)] = string.Concat(codes.Select(code => char.ConvertFromUtf32(Hex(code))));
            }
        }

        return table;
    }

    static int Hex(string code) => int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
