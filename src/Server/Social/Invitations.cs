using System.Text.Json;

namespace Ringfall.Server.Social;

/// <summary>
/// A party invitation is a notification whose payload says that it is one; the game then offers to join the code that it carries.
/// Read as leniently as any client would read it, so that no spelling of it slips past.
/// </summary>
static class Invitations
{
    const string KindMember = "EventType";

    /// <summary>The kinds that the game tells notes apart by, in its order.</summary>
    enum Kind
    {
        Unknown,
        PartyInvite,
    }

    public static bool IsInvitation(string? data)
    {
        try
        {
            using var payload = JsonDocument.Parse(data ?? "");
            return payload.RootElement.ValueKind == JsonValueKind.Object
                && payload.RootElement.EnumerateObject().Any(member =>
                    member.Name.Equals(KindMember, StringComparison.OrdinalIgnoreCase) && IsPartyInvite(member.Value));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The game's JSON reads a name as the enumeration's parser does: in any case, padded, as a number written as text ("01", "+1"),
    /// or as a list of names whose values together make the kind ("Unknown, PartyInvite").
    /// </summary>
    static bool IsPartyInvite(JsonElement kind) => kind.ValueKind switch
    {
        JsonValueKind.Number => kind.TryGetDouble(out var number) && number == (int)Kind.PartyInvite,
        JsonValueKind.String => Enum.TryParse<Kind>(kind.GetString(), ignoreCase: true, out var named) && named == Kind.PartyInvite,
        _ => false,
    };
}
