/*
 * Checks the data that players exchange around a match: emote bytes, party lists, member status,
 * the drop map's projection and landing spots. The tests are independent and mostly run a
 * conversion in both directions, so writer and reader cannot drift apart unnoticed.
 */
namespace Ringfall.Client.Tests.Matchmaking;

public sealed class RoomDataTests
{
    /// <summary>
    /// The valid row is the number 5 in four bytes, lowest first, then the length 3, the letters
    /// abc and a zero for IsBot. Missing bytes or an impossible length must give null and not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("050000000361626300", true)]
    [InlineData("0500000003616263", false)]
    [InlineData("05000000FFFFFFFF07", false)]
    [InlineData("05000000FFFFFFFFFF", false)]
    [InlineData("", false)]
    public void An_emote_has_a_fixed_layout_and_anything_else_is_dropped(string hex, bool isEmote)
    {
        var emote = new EmoteEventData(5, "abc", IsBot: false);
        Assert.Equal(isEmote, hex == Convert.ToHexString(EmoteEventDataSerializer.Serialize(emote)));
        Assert.Equal(isEmote ? emote : null, EmoteEventDataSerializer.Deserialize(Convert.FromHexString(hex)));
    }

    [Fact]
    public void A_party_is_restored_from_its_lists_only_when_they_belong_together()
    {
        PartyMemberData[] members = [new("a", "Ann", "SKIN1", 5), new("b", "Bob", "SKIN2", 0)];
        var lists = PartyLists.Write(members, "b");
        Assert.Equal(members, PartyLists.Read(lists)?.Members);

        // One trophy count for two members makes the lists disagree, and the whole party is
        // refused rather than partly restored.
        lists[PartyKeys.PARTY_PLAYER_TROPHIES_KEY] = new[] { 5 };
        Assert.Null(PartyLists.Read(lists));
    }

    /// <summary>
    /// No report and an empty room are different answers: null gives None, while empty text gives
    /// MatchReward. Otherwise the room is compared with the asker's own, 12345.
    /// </summary>
    [Theory]
    [InlineData(null, PartyMemberStatus.None)]
    [InlineData("", PartyMemberStatus.MatchReward)]
    [InlineData("12345", PartyMemberStatus.InRoom)]
    [InlineData(PersistentPartyManager.HiddenMatchRoomId, PartyMemberStatus.InMatch)]
    [InlineData("a match room", PartyMemberStatus.InMatch)]
    public void A_remembered_member_is_placed_by_the_last_report_and_a_member_not_reported_yet_is_placed_nowhere(
        string? room, PartyMemberStatus status) =>
        Assert.Equal(status, new PartyMemberData("a", "Ann", null, 0) { Room = room }.GetStatus("12345"));

    /// <summary>
    /// North of zero, 100 world units cover 50 map units from the centre's 20 to 70. South of it,
    /// 175 cover 120, a steeper scale, so the way back must pick the same half.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 60, 70)]
    [InlineData(0, -175, 10, -100)]
    public void The_drop_map_stretches_its_halves_differently(float x, float z, float u, float v)
    {
        var projection = new MapProjection(new Vector2(500, 400), Center: new Vector2(10, 20), WorldSize: new Vector2(1350, 1400));
        var back = projection.GetMapWorldFPVector2(new Vector2(u, v));

        Assert.InRange(Vector2.Distance(new Vector2(u, v), projection.GetSelectionPositionFromWorld(new Vector2(x, z))), 0, 0.01f);
        Assert.InRange(Vector2.Distance(new Vector2(x, z), new Vector2(back.X.ToFloat(), back.Y.ToFloat())), 0, 0.01f);
    }

    /// <summary>
    /// 125 is pulled back to 110, ten from the point at 100, while 96 is already within reach. The
    /// 1 is the index of the nearest point, whose height is ignored.
    /// </summary>
    [Theory]
    [InlineData(125, 110)]
    [InlineData(96, 96)]
    public void A_landing_spot_stays_within_reach_of_the_nearest_navigation_point(float wanted, float snapped) => Assert.Equal(
        (new Vector2(snapped, 0), 1), new LandingSpots([Vector3.Zero, new Vector3(100, 3, 0)], Radius: 10).Snap(new Vector2(wanted, 0)));
}
