using Ringfall.Online.Accounts.Calls;
using Ringfall.Server.Economy;
using Ringfall.Server.Progression;

namespace Ringfall.Server.Accounts;

/// <summary>A player's state, stored as one JSON document. What grows without bound or is searched has a table of its own.</summary>
sealed class Account
{
    public required string Id { get; init; }
    public required string Title { get; init; }
    public required string FriendCode { get; init; }
    public required CountryCode Country { get; init; }
    public required string DisplayName { get; set; }
    public string? AvatarUrl { get; set; }
    public DateTime LastLogin { get; set; }
    public Ban? Ban { get; set; }
    public List<DateTime> RecentNameChanges { get; init; } = [];
    public Dictionary<LoginIdentityProvider, PlatformLink> Links { get; init; } = [];
    public PushRegistration? Push { get; set; }

    /// <summary>By friendly id.</summary>
    public Dictionary<string, Holding> Holdings { get; init; } = [];

    public Dictionary<string, DateTime> LastRefills { get; init; } = [];

    /// <summary>The number of the season whose pass the player holds.</summary>
    public int? Season { get; set; }

    public ClaimedXpRoadRewards Road { get; init; } = new();
    public UserQuestData Quests { get; set; } = new();

    /// <summary>When the current set of quests was dealt; unknown for a set dealt before this was kept.</summary>
    public DateTime? QuestSetDealt { get; set; }

    /// <summary>Fingerprints of the latest events that advanced a quest, since a batch that timed out is uploaded again.</summary>
    public List<long> CountedEvents { get; init; } = [];

    public FinishedMatch? LastMatch { get; set; }

    public bool IsBanned(DateTime now) => Ban is not null && (Ban.Until is null || Ban.Until > now);

    public AccountInfo Describe(DateTime now) => new()
    {
        PlayFabId = Id,
        TitleInfo = new() { DisplayName = DisplayName, AvatarUrl = AvatarUrl, IsBanned = IsBanned(now) },
        GameCenter = Links.GetValueOrDefault(LoginIdentityProvider.GameCenter),
        GooglePlayGames = Links.GetValueOrDefault(LoginIdentityProvider.GooglePlayGames),
    };
}
