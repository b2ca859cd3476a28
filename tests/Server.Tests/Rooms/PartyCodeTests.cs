using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Rooms;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>A party's code is its members' while they are away: only one of them may open its room again.</summary>
public sealed class PartyCodeTests : IDisposable
{
    static readonly string[] Users = ["ann", "bob", "cat", "eve"];
    static readonly string[] Codes = ["31337", "42424"];
    static readonly RoomOptions Party = RoomService.Options with { IsVisible = false };

    readonly RoomService service = new();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// Players come and go between two parties at random, now and then say from outside that they have left one for good, and a
    /// party's master kicks or bans a player, there or not. Whoever finds a code's room empty or gone may open it only if that code is
    /// their last party, or nobody's; entering another party, or saying so, leaves the last one for good, and being put out or banned
    /// leaves it as if never met there. Those met there are still seen, and a look-up says which of them are still of the asker's
    /// party.
    /// </summary>
    [Fact]
    public void Whoever_opens_an_away_partys_room_is_one_of_its_members()
    {
        foreach (var seed in new[] { 1, 2, 3, 4, 5, Random.Shared.Next() })
        {
            using var round = new PartyCodeTests();
            round.Play(seed, steps: 60);
        }
    }

    [Fact]
    public void A_code_is_kept_no_longer_than_its_members_could_be_away()
    {
        var (ann, eve) = (service.Connect("ann"), service.Connect("eve"));
        Assert.Equal("joined", Enter(ann, Codes[0], create: true));
        Leave(ann);
        service.Time.Advance(Presence.CodeKeptFor - TimeSpan.FromSeconds(1));
        Assert.Equal($"failed create {RoomError.NameTaken}", Enter(eve, Codes[0], create: true));

        service.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("joined", Enter(eve, Codes[0], create: true));
    }

    /// <summary>
    /// The word that a party was left comes over the menus' connection, the room over the party's own: a member who is back in the
    /// room before the word arrives has not left, and stays of the party for the others.
    /// </summary>
    [Fact]
    public void A_member_who_is_in_the_partys_room_has_not_left_it_whatever_a_late_word_says()
    {
        var (host, ann) = InParty("host", "ann") is [var h, var a] ? (h, a) : default;
        Leave(host);
        Assert.True(ann.Client.LeaveParty(Codes[0]));

        Assert.True(host.Client.FindFriends(["ann"]));
        service.Await(host, "friends");
        Assert.True(Assert.Single(host.Found, status => status.UserId == "ann").SharesParty);
    }

    [Fact]
    public void A_player_whom_the_host_put_out_keeps_no_place_in_the_partys_code()
    {
        var (host, eve) = InParty("host", "eve") is [var h, var e] ? (h, e) : default;
        var kick = eve.Client.LocalPlayer.ActorNumber;
        Assert.True(host.Client.RaiseEvent(RoomProtocol.KickEventCode, kick, Receivers.All, Delivery.Reliable));
        service.Await(eve, "left");
        Leave(host);

        Assert.Equal($"failed create {RoomError.NameTaken}", Enter(eve, Codes[0], create: true));
        Assert.Equal("joined", Enter(host, Codes[0], create: true));
    }

    /// <summary>
    /// Whom the host put out is no longer met there by anyone: those who stayed had still seen the player online, and in which room,
    /// and taken the player's party invitations as a party mate's.
    /// </summary>
    [Theory]
    [InlineData("kick")]
    [InlineData("ban")]
    public void A_player_whom_the_host_put_out_is_met_no_more_by_those_who_stayed(string how)
    {
        var (host, ann, eve) = InParty("host", "ann", "eve") is [var h, var a, var e] ? (h, a, e) : default;
        PutOut(host, eve, how);
        service.Await(eve, "left");
        Assert.Equal("joined", Enter(eve, Codes[1], create: true));

        foreach (var stayed in new[] { host, ann })
        {
            Leave(stayed);
            Assert.True(stayed.Client.FindFriends(["eve", "ann", "host"]));
            service.Await(stayed, "friends");
            Assert.Equal([false, true, true], stayed.Found.Select(status => status.IsOnline));
            Assert.False(service.Server.PartyMates.HaveMet(stayed.Client.UserId, "eve"));
        }
    }

    /// <summary>
    /// A ban names players, in the room or not. One who had stepped out and was banned meanwhile had kept a place in the code, and
    /// could open the party's room while it was away, to greet it as its master.
    /// </summary>
    [Fact]
    public void A_member_banned_while_out_of_the_room_keeps_no_place_in_the_partys_code()
    {
        var (host, eve) = InParty("host", "eve") is [var h, var e] ? (h, e) : default;
        Leave(eve);
        host.Room.SetProperty(RoomProtocol.BannedUsersKey, new[] { "eve" });
        service.Until(() => host.Heard.Any(heard => heard.StartsWith("room", StringComparison.Ordinal)));
        Leave(host);

        Assert.Equal($"failed create {RoomError.NameTaken}", Enter(eve, Codes[0], create: true));
        Assert.Equal("joined", Enter(host, Codes[0], create: true));
        Assert.False(service.Server.PartyMates.HaveMet("host", "eve"));
    }

    /// <summary>
    /// A party is found only by its code. A changed client that made its party's room visible took in whoever searched for a match,
    /// and then saw them online, and in which room, as met in its party, however seldom they had met before.
    /// </summary>
    [Fact]
    public void A_party_room_made_visible_takes_in_no_seeker_of_a_random_room()
    {
        var (mallory, ann) = (service.Connect("mallory"), service.Connect("ann"));
        Assert.True(mallory.Client.CreateRoom(Codes[0], Party with { Properties = new() { ["MODE"] = (byte)1 } }));
        service.Await(mallory, "joined");
        Assert.True(mallory.Room.SetVisible(true));
        service.Until(() => mallory.Room.IsVisible);

        Assert.True(ann.Client.JoinRandomRoom(new RoomFilter(new() { ["MODE"] = (byte)1 }), []));
        Assert.Equal(["failed random 32760"], service.Await(ann, ""));
        Leave(mallory);
        Assert.True(mallory.Client.FindFriends(["ann"]));
        service.Await(mallory, "friends");
        Assert.False(Assert.Single(mallory.Found).IsOnline);
    }

    void Play(int seed, int steps)
    {
        var random = new Random(seed);
        var guests = Users.ToDictionary(user => user, user => service.Connect(user));
        var lastParty = new Dictionary<string, string>();

        // In the order in which they came in, so that the first is the master.
        var inside = Codes.ToDictionary(code => code, _ => new List<string>());
        var banned = Codes.ToDictionary(code => code, _ => "");
        var met = new Dictionary<string, HashSet<string>>();
        var left = new HashSet<string>();
        var log = new List<string>();
        for (var step = 0; step < steps; step++)
        {
            // Enough for the codes that led nowhere to be forgiven, never enough for a party to be forgotten.
            service.Time.Advance(TimeSpan.FromSeconds(10));
            var user = Users[random.Next(Users.Length)];
            if (inside.FirstOrDefault(room => room.Value.Contains(user)) is { Value: { } room, Key: var at })
            {
                if (room[0] == user && random.Next(2) == 0)
                {
                    var target = Users[random.Next(Users.Length)];
                    var isBan = target == user || random.Next(2) == 0;
                    log.Add($"{user} {(isBan ? "bans" : "kicks")} {target}");
                    guests[user].Heard.Clear();
                    var isPutOut = isBan || room.Contains(target);
                    if (isPutOut)
                        PutOut(guests[user], guests[target], isBan ? "ban" : "kick");

                    // A ban takes the place of the last, and is echoed to the master once it is carried out.
                    if (isBan)
                    {
                        banned[at] = target;
                        service.Await(guests[user], "room");
                    }

                    if (target == user)
                        continue;

                    if (room.Remove(target))
                        service.Await(guests[target], "left");

                    if (isPutOut && lastParty.GetValueOrDefault(target) == at)
                    {
                        lastParty.Remove(target);
                        left.Remove(target);
                        foreach (var other in lastParty.Where(pair => pair.Value == at).Select(pair => pair.Key))
                            met[other].Remove(target);
                    }

                    AssertMet(lastParty, met, $"Seed {seed}: {string.Join("; ", log)}");
                    continue;
                }

                Leave(guests[user]);
                room.Remove(user);
                banned[at] = room.Count == 0 ? "" : banned[at];
                log.Add($"{user} leaves");
                continue;
            }

            var code = Codes[random.Next(Codes.Length)];
            if (random.Next(4) == 0)
            {
                Assert.True(guests[user].Client.LeaveParty(code));
                if (lastParty.GetValueOrDefault(user) == code)
                    left.Add(user);

                log.Add($"{user} leaves {code} for good");
                var parties = lastParty.Where(pair => !left.Contains(pair.Key)).ToDictionary();
                AssertSharedParties(guests[user], parties, met, $"Seed {seed}: {string.Join("; ", log)}");
                continue;
            }

            var isOpen = inside[code].Count > 0;
            var holders = lastParty.Where(pair => pair.Value == code && !left.Contains(pair.Key)).Select(pair => pair.Key).ToList();
            var mayEnter = isOpen ? banned[code] != user : holders.Count == 0 || holders.Contains(user);
            var heard = Enter(guests[user], code, create: !isOpen);
            log.Add($"{user} {(isOpen ? "joins" : "opens")} {code}: {heard}");
            Assert.True(mayEnter == (heard == "joined"), $"Seed {seed}: {string.Join("; ", log)}");
            if (heard != "joined")
                continue;

            if (lastParty.GetValueOrDefault(user) != code)
                met[user] = [];
            foreach (var other in inside[code])
            {
                met[user].Add(other);
                met[other].Add(user);
            }

            lastParty[user] = code;
            left.Remove(user);
            inside[code].Add(user);
            AssertMet(lastParty, met, $"Seed {seed}: {string.Join("; ", log)}");
        }
    }

    /// <summary>Whom each player has met in their last party, which decides whose invitations and notes they take as a party mate's.</summary>
    void AssertMet(Dictionary<string, string> lastParty, Dictionary<string, HashSet<string>> met, string log)
    {
        foreach (var user in Users)
        {
            var expected = Users.Where(other => lastParty.ContainsKey(user) && met[user].Contains(other));
            var actual = Users.Where(other => service.Server.PartyMates.HaveMet(user, other));
            Assert.True(expected.SequenceEqual(actual), $"{user} met {string.Join(' ', actual)}, not {string.Join(' ', expected)}: {log}");
        }
    }

    /// <summary>Only those whom the asker sees are said to share the asker's party, and only while both are of it.</summary>
    /// <param name="parties">The party that each player is of.</param>
    void AssertSharedParties(Guest asker, Dictionary<string, string> parties, Dictionary<string, HashSet<string>> met, string log)
    {
        Assert.True(asker.Client.FindFriends(Users));
        service.Await(asker, "friends");
        var askerId = asker.Client.UserId;
        var expected = Users.Where(user => (user == askerId || met.GetValueOrDefault(askerId)?.Contains(user) == true)
            && parties.TryGetValue(askerId, out var code) && parties.GetValueOrDefault(user) == code);
        Assert.True(expected.SequenceEqual(asker.Found.Where(status => status.SharesParty).Select(status => status.UserId)), log);
    }

    string Enter(Guest guest, string code, bool create)
    {
        Assert.True(create ? guest.Client.CreateRoom(code, Party) : guest.Client.JoinRoom(code));
        service.Until(() => guest.Heard.Any(heard => heard == "joined" || heard.StartsWith("failed", StringComparison.Ordinal)));
        var outcome = guest.Heard.First(heard => heard == "joined" || heard.StartsWith("failed", StringComparison.Ordinal));
        guest.Heard.Clear();
        return outcome;
    }

    /// <summary>The users in the first code's party, the first its host.</summary>
    Guest[] InParty(params string[] users)
    {
        var guests = users.Select(user => service.Connect(user)).ToArray();
        foreach (var guest in guests)
            Assert.Equal("joined", Enter(guest, Codes[0], create: guest == guests[0]));

        return guests;
    }

    static void PutOut(Guest host, Guest member, string how)
    {
        if (how == "kick")
            Assert.True(host.Client.RaiseEvent(RoomProtocol.KickEventCode, member.Client.LocalPlayer.ActorNumber, Receivers.All, Delivery.Reliable));
        else
            Assert.True(host.Room.SetProperty(RoomProtocol.BannedUsersKey, new[] { member.Client.UserId }));
    }

    void Leave(Guest guest)
    {
        Assert.True(guest.Client.LeaveRoom());
        service.Await(guest, "left");
    }
}
