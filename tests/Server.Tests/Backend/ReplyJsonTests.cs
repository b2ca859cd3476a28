/*
 * Serializes each sample reply twice, once with BackendJson.Options and once with the options
 * ReplyJson builds for a rulebook, and requires identical text; the samples mix the rulebook's own
 * title data, another table with quotes and an accented letter, and nulls.
 */
using System.Text.Json;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Data;
using Ringfall.Server.Http;

namespace Ringfall.Server.Tests.Backend;

public class ReplyJsonTests
{
    static readonly Rulebook Rules = Rulebook.Load(new ServerOptions(Path.GetTempPath()));

    public static TheoryData<object> Replies => new()
    {
        new PhotonAuthResponse(Rules.TitleData, "a-token", 5056),
        new LoginResult { NewlyCreated = true, TitleData = Rules.TitleData },
        new LoginResult { TitleData = new() { ["key"] = "{\"quoted\":\"é\"}" } },
        new PhotonAuthResponse(null, null, 0),
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_is_written_as_the_shared_dialect_writes_it(object reply) => Assert.Equal(
        JsonSerializer.Serialize(reply, BackendJson.Options), JsonSerializer.Serialize(reply, ReplyJson.For(Rules)));
}
