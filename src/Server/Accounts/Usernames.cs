namespace Ringfall.Server.Accounts;

/// <summary>Display names: the one that a new player is given, and changes to it.</summary>
static class Usernames
{
    static readonly string[] Crew = ["Sailor", "Skipper", "Paddler", "Deckhand", "Beacher", "Floater", "Splasher", "Drifter"];

    public static string Invent(Func<string, bool> isFree)
    {
        // The numbers grow with each miss, so a free name turns up however many players there are.
        for (var limit = 1000; ; limit *= 2)
        {
            var name = Crew[Random.Shared.Next(Crew.Length)] + Random.Shared.Next(limit / 10, limit);
            if (isFree(name))
                return name;
        }
    }

    public static BackendResponse Change(PlayerCall call, UsernameRequest request)
    {
        var (name, account) = (request.Username, call.Account);
        if (call.Rules.Usernames.ApplyRules(name) != name || name != name.Trim() || IsBlank(name))
            throw Refusal.ByRule(ErrorResponse.InvalidUsername, "The name breaks the rules.");

        account.RecentNameChanges.RemoveAll(change => change.AddDays(1) <= call.Now);
        if (account.RecentNameChanges.Count >= call.Rules.Server.NameChangesPerDay)
            throw Refusal.ByRule(ErrorResponse.UsernameChangeLimitReached, "The name was changed too often today.");

        // Players are banned by name or by id, so no one may go by another's id either. A name that is another's with characters
        // that draw nothing passes for that name, and is refused as taken before it is refused for those characters.
        var isAnId = call.Db.HasAccount(account.Title, name.ToUpperInvariant());
        if (isAnId || call.Db.FindIdByName(account.Title, name, except: account.Id) is not null)
            throw Refusal.ByAccountService(AccountErrorCode.NameNotAvailable, "The name is taken.");

        if (HasUnseen(name))
            throw Refusal.ByRule(ErrorResponse.InvalidUsername, "The name holds characters that draw nothing.");

        if (name != account.DisplayName)
        {
            Charge(call);
            account.DisplayName = name;
            account.RecentNameChanges.Add(call.Now);
        }

        return call.Reply(new BackendResponse { username = name });
    }

    /// <summary>Such characters would let a name pass for another's, or a forbidden word pass the filter, or a name look blank.</summary>
    static bool HasUnseen(string name) => name.EnumerateRunes().Any(character => character.Value != ' ' && NameLooks.IsUnseen(character));

    /// <summary>A name that shows nothing but blanks, however many characters it is written with.</summary>
    static bool IsBlank(string name) => string.IsNullOrWhiteSpace(NameLooks.Of(name));

    static void Charge(PlayerCall call)
    {
        var hasVoucher = call.Inventory.Amount(Currencies.NameChanges) > 0;
        call.Inventory.Pay(hasVoucher ? [new(Currencies.NameChanges, 1)] : call.Rules.Catalog[Currencies.NameChanges].Price ?? []);
    }
}
