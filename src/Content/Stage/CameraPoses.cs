/*
 * Lists the camera pose of each stage view as a BackgroundRenderingSettings. Build gathers views
 * that share a pose, views with their own, and the start and end pairs made by Reveal, and all of
 * them go through Pose. The public values feed Build as well, so code that reads them works with
 * the numbers the camera gets.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Content.Stage;

/// <summary>Where the stage's camera stands in each view. It looks along +z, so moving it right puts the character left.</summary>
public static class CameraPoses
{
    /// <summary>How high above the raft players glide while they wait for a match.</summary>
    public const float Altitude = 30;

    public static readonly Vector3 LootBoxEye = new(0, 7.3f, -24);
    /// <summary>
    /// Build takes its pitch from here instead of repeating it, so the pose and this value cannot
    /// drift apart.
    /// </summary>
    public static readonly Quaternion LootBoxGaze = Quaternion.Euler(10, 0, 0);

    /// <summary>
    /// Build picks these by index and gives each its own pose, farther back for each entry, from z
    /// -6.6 to -16.5. Reordering them would swap the poses, and a new entry needs its own Pose
    /// line.
    /// </summary>
    public static readonly IReadOnlyList<BackgroundRenderingController.PartyCameraSettings> Parties =
        [new(MenuStates.Party, 0), new("PARTY_OF_3", 2), new("PARTY_OF_5", 4), new("PARTY_OF_10", 9)];

    static readonly Vector3 Centred = new(0, 1.48f, -5.3f);
    /// <summary>
    /// Standing 1.75 to the right moves the character left, which leaves room for a panel on the
    /// other side.
    /// </summary>
    static readonly Vector3 OnTheLeft = new(1.75f, 1.5f, -5.7f);

    /// <summary>Screens that cover the stage or have no use for the character.</summary>
    static readonly string[] WithoutCharacter =
    [
        MenuStates.Login, MenuStates.Shop, MenuStates.Settings, MenuStates.Controls, MenuStates.News, MenuStates.ComingSoon,
        MenuStates.Leaderboard, MenuStates.Quests, MenuStates.XpRoad, MenuStates.BattlePass, MenuStates.UnlockReward, MenuStates.Spin,
    ];

    /// <summary>
    /// These share one eye and the default pitch, time and easing. UpgradeResult uses the same eye
    /// but hides the character, so it stands apart in Build. A name in two groups would get two
    /// settings.
    /// </summary>
    static readonly string[] BesidePanel =
    [
        MenuStates.JoinParty, MenuStates.MatchRewards, MenuStates.Profile, MenuStates.Loadout, StageViews.Customize,
        StageViews.Items, StageViews.ItemInfo, StageViews.ItemEquip, StageViews.ItemEquipped,
    ];

    /// <summary>
    /// Each call makes new nodes. The three waiting views add Altitude to their height, so
    /// Matchmaking's eye is at 32.9 and follows if the altitude changes.
    /// </summary>
    public static BackgroundRenderingSettings[] Build() =>
    [
        .. WithoutCharacter.Select(view => Pose(view, new(0, 1.7f, -0.5f), pitch: -1, character: false)),
        .. BesidePanel.Select(view => Pose(view, OnTheLeft)),
        Pose(StageViews.UpgradeResult, OnTheLeft, character: false),
        Pose(MenuStates.Play, Centred),
        Pose(MenuStates.Tutorial, new(1.5f, 1.45f, -5), pitch: 4),
        Pose(StageViews.Emote, new(1.95f, 1.7f, -6.3f)),
        Pose(StageViews.Glider, new(2.6f, 3.6f, -8.2f), pitch: 6),
        Pose(MenuStates.LootBox, LootBoxEye, LootBoxGaze.EulerAngles.X, seconds: 0, character: false),

        Pose(Parties[0].ViewName, new(1.5f, 1.7f, -6.6f), pitch: 6),
        Pose(Parties[1].ViewName, new(2.2f, 1.9f, -9), pitch: 6),
        Pose(Parties[2].ViewName, new(3.3f, 2.6f, -12.8f), pitch: 7),
        Pose(Parties[3].ViewName, new(3.9f, 6.4f, -16.5f), pitch: 20),

        Pose(MenuStates.Matchmaking, new(0, Altitude + 2.9f, -4.5f), pitch: 7, seconds: 0.55f, easing: QUINTIC_OUT),
        Pose(StageViews.Searching, new(-4.5f, Altitude + 3, -6.5f), pitch: 7, seconds: 0.8f),
        Pose(StageViews.SearchingNarrow, new(-4.9f, Altitude + 3, -6.5f), pitch: 7, seconds: 0.8f),

        .. Reveal(StageViews.NewSkin, new(0, 7, -7), -12, new(0, 1.7f, -6.2f)),
        .. Reveal(StageViews.NewGlider, new(0, 3.2f, -3.4f), 5, new(0, 2.3f, -8)),
        .. Reveal(StageViews.NewEmote, new(0, 1.6f, -2.8f), 0, new(0, 1.8f, -7)),
        .. Reveal(StageViews.CurrencyFall, new(0, 5, -6), -8, new(0, 2.2f, -4.6f), pitch: 20),
    ];

    /// <summary>
    /// The first setting takes zero seconds and goes by the name StartOf makes from the view; the
    /// second, under the view's own name, takes 1.4 seconds.
    /// </summary>
    static BackgroundRenderingSettings[] Reveal(string view, Vector3 from, float fromPitch, Vector3 to, float pitch = 5) =>
        [Pose(StageViews.StartOf(view), from, fromPitch, seconds: 0), Pose(view, to, pitch, seconds: 1.4f)];

    /// <summary>
    /// The node carries both position and pitch. Yaw and roll stay zero, so framing to the side is
    /// done by moving the eye, not by turning it.
    /// </summary>
    static BackgroundRenderingSettings Pose(
        string view, Vector3 eye, float pitch = 5, float seconds = 0.45f, bool character = true, Easing.EasingType easing = SINE_IN_OUT) =>
        new(view, new Node(view) { LocalPosition = eye }.Turned(pitch, 0, 0), seconds, character, easing);
}
