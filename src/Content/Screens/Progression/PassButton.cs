/*
 * Builds the play screen's pass button and its BattlePassUIHelper, which holds the widgets for the
 * normal, claimable and locked states and handles the click. The three states lie in one box on
 * the same spot, so the helper is expected to show one at a time. The caller supplies the notice
 * used for a locked pass.
 */
using Ringfall.Client.Menus.BattlePass;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Screens.Backend;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Progression;

/// <summary>The play screen's way into the pass.</summary>
public static class PassButton
{
    public static KitButton Build(LockedFeaturePopup lockedNotice)
    {
        // The whole bar goes into the layout, while the fill inside it goes to the helper, which
        // sets the progress.
        var bar = QuestWidgets.SpanningBar(Palette.Sun, out var fill).Tall(36).FillWidth().With(Body().Outlined().As(out var points));
        var tier = Row(Body("PASS_TIER").Outlined(), Body().Outlined().As(out var level)).Gap(TinyGap).At(Anchor.BottomRight, 0, 52);
        var requirement = Title("PASS_LOCKED");
        var pass = new BattlePassUIHelper
        {
            passMenuLink = new MenuLink { menuState = MenuStates.BattlePass },
            lockedFeaturePopup = lockedNotice,
            levelLabel = level,
            progress = points,
            bar = fill,
            normalRoot = Layer(tier, bar),
            claimRoot = Tag(Tones.Good, Title("REWARDS_READY")).At(Anchor.Left),
            lockedRoot = Row(Icon("lock", 44), requirement, Icon("trophy", SmallIcon)).Gap(TinyGap).At(Anchor.Left),
            notification = MenuPieces.Alert(out var count),
            notificationCount = count,
        };

        // The label is already inside the helper's locked row, so its wording can be linked to the
        // helper's method only after the helper is created.
        requirement.Require<LocalizedText>().Edit = pass.LocalizeLockedLabel;
        var status = Box(pass.normalRoot, pass.claimRoot, pass.lockedRoot).Tall(44).FillWidth();
        var text = Column(Subheading("PLAY_PASS").At(Anchor.Left), status).Growing();
        var button = RowButton(Palette.Epic, Icon("pass", 128).Turned(0, 0, 8), text);
        button.Face.With(pass.notification);
        // The link is attached to the button as well as given to the helper, so that it belongs to
        // the scene and the click handler can still reach it.
        return button.Sized(448, 150).Does(pass.OnClick).With(pass.passMenuLink, pass);
    }
}
