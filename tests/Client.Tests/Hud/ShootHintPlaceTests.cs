/*
 * Checks where TutorialUIHelper.HintShift moves the shoot hint when the adviser's card or the
 * screen's edge is in its way. Layout rebuilds the rectangles of the HUD for a window and a player
 * position, and HintShift returns the offset to add to the hint. One test scatters players over
 * the whole window, the others pin the middle of the screen and a place with no obstacle.
 */
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Engine.Maths;

namespace Ringfall.Client.Tests.Hud;

/// <summary>
/// The first match's shoot hint, which hangs above the spotlight on the player, against the adviser's card at the top of the
/// screen, laid out as the HUD lays them out at 1080 pixels of height and scaled to the window.
/// </summary>
public class ShootHintPlaceTests
{
    /// <summary>
    /// These are pixels at a height of 1080, so they must be multiplied by the scale before use.
    /// </summary>
    const float Radius = 150, Lift = 294, Right = 110, HintWidth = 390, HintHeight = 70, Hop = 10, Gap = 12;

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1024, 768 }, { 2520, 1080 }, { 1920, 1080 } };

    /// <summary>
    /// Y grows upward. The hint reaches from 280 left of the player to 110 right of him, and its
    /// lower edge is 294 above him, which is 144 above the spotlight's top. The card reaches from
    /// 375 left of the window's centre to 455 right of it.
    /// </summary>
    static (Rect hint, Rect lit, Rect card, Rect screen, float scale) Layout(int width, int height, Vector2 player)
    {
        var scale = height / 1080f;
        var lit = Rect.Between(player, player).Grown(Radius * scale);
        var hint = Rect.Between(player + new Vector2(Right - HintWidth, Lift) * scale, player + new Vector2(Right, Lift + HintHeight) * scale);
        var card = new Rect(width / 2f - 375 * scale, height - 190 * scale, 830 * scale, 168 * scale);
        return (hint, lit, card, new Rect(0, 0, width, height), scale);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Wherever_the_player_stands_the_hint_stays_on_the_screen_off_the_card_and_off_the_spotlight(int width, int height)
    {
        // The seed depends on the window, so every size gets its own positions, the same on each
        // run.
        var random = new Random(width * 31 + height);
        for (var i = 0; i < 2000; i++)
        {
            var player = new Vector2(random.NextSingle() * width, random.NextSingle() * height);
            var (hint, lit, card, screen, scale) = Layout(width, height, player);
            var shift = TutorialUIHelper.HintShift(hint, Hop * scale, lit, [card], screen, Gap * scale);

            // The hint hops, so the height checked includes the top of the hop; a hint that only
            // fits at rest would fail.
            var placed = hint with { X = hint.X + shift.X, Y = hint.Y + shift.Y, Height = hint.Height + Hop * scale };
            var where = $"With the player at {player} the hint stands at {placed}";
            Assert.False(placed.Overlaps(card), $"{where}, on the card {card}.");
            Assert.True(placed.X >= 0 && placed.Right <= width && placed.Y >= 0 && placed.Top <= height, $"{where}, off the screen.");
            // An unmoved hint is already clear of the spotlight, so only a shifted one can land on
            // it.
            Assert.False(shift != Vector2.Zero && placed.Overlaps(lit), $"{where}, on the spotlight {lit}.");
        }
    }

    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1024, 768, 512, 384)]
    [InlineData(2520, 1080, 1260, 540)]
    public void With_the_player_in_the_middle_the_hint_still_hangs_above_the_spotlight(int width, int height, float x, float y)
    {
        // At 1280 by 720 the hint with its hop reaches about 609 while the card starts at about
        // 593, so the hint must move. The spotlight ends at 460, which leaves room for a purely
        // downward shift.
        var (hint, lit, card, screen, scale) = Layout(width, height, new Vector2(x, y));
        var shift = TutorialUIHelper.HintShift(hint, Hop * scale, lit, [card], screen, Gap * scale);

        Assert.True(hint.Y + shift.Y >= lit.Top, $"The hint moved by {shift} to below the spotlight's top.");
        Assert.Equal(0, shift.X);
    }

    [Fact]
    public void Where_nothing_is_in_the_way_the_hint_keeps_its_designed_place()
    {
        // The shoot button in the lower right corner of a touch screen, well away from the card.
        var (hint, lit, card, screen, scale) = Layout(1920, 1080, new Vector2(1650, 260));
        // The hint's top with its hop is 634, far below the card's lower edge at 890.
        Assert.Equal(Vector2.Zero, TutorialUIHelper.HintShift(hint, Hop * scale, lit, [card], screen, Gap * scale));
    }
}
