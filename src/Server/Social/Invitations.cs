using System.Text.Json;

namespace Ringfall.Server.Social;

/// <summary>
/// A party invitation is a notification whose payload says that it is one; the game then offers to join the code that it carries.
/// Read as leniently as any client would read it, so that no spelling of it slips past.
/// </summary>
static class Invitations
{
    const string KindMember = "EventType";
    const int PartyInvite = 1;
    const string PartyInviteName = "PartyInvite";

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

    static bool IsPartyInvite(JsonElement kind) => kind.ValueKind switch
    {
        JsonValueKind.Number => kind.TryGetInt32(out var number) && number == PartyInvite,
        JsonValueKind.String => kind.GetString() is { } text
            && (text.Equals(PartyInviteName, StringComparison.OrdinalIgnoreCase) || text.Trim() == PartyInvite.ToString()),
        _ => false,
    };
}
