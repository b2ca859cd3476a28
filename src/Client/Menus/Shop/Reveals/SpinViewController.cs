/*
 * Plays the spin and the reveal of one reward. SetReward must store the prize before the screen is
 * enabled, for OnEnable picks the stopping angle and has CreateItems build the tiles from it.
 * OnLateUpdate then turns the wheel along the curve until spinTime has passed, and calls Finish
 * once. Finish queues the rest on the action handler: the wheel settles, the prize card is lifted,
 * the iris opens on the stage, and skinView names the prize.
 */
using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Shop.Reveals;

/// <summary>A wheel of fortune for a reward that is decided already: it stops on its first tile, and the others are decoys.</summary>
public sealed class SpinViewController : Component
{
    const float IrisThickness = 1800;
    const float Uprightness = 0.6f;
    const float LiftShare = 0.45f;

    static readonly Vector2 LiftedPosition = new(0, 270);
    static readonly Vector2 GonePosition = new(0, -1000);

    static SpinPrize prize = new("", "", RewardType.NONE, 0, false, 0, false);

    public required Node spinViewRoot;
    public required Node singleItemViewRoot;
    public required Node itemRoot;
    public required Node singleItemRoot;
    public required Node itemDisplayRoot;
    public required Widget transitionRoot;
    public required Node spinRoot;
    public required Node arrowRoot;
    public required UICircle circleMask;
    public required NewSkinViewController skinView;

    /// <summary>A spoke of the wheel, with a <see cref="RewardItemHelper"/> at its end.</summary>
    public required Func<Node> itemPrefab;

    public required int itemCount;
    public required Curve spinCurve;
    public required float arrowMinAngle;
    public required float arrowMaxAngle;
    public required AudioSource spinLoop;
    public float spinTime = 3;
    public float revealTime = 0.5f;
    public float spinAngles = 3600;
    public float endAngleMin = -5;
    public float endAngleMax = 5;

    readonly ActionHandler actionHandler = new();
    /// <summary>
    /// Holds the tiles, not their spokes. The prize is added first, and LiftPrize relies on finding
    /// it at index 0.
    /// </summary>
    readonly List<Node> items = [];

    float spinTimer;
    float endAngle;
    float endDelay;
    /// <summary>
    /// Set by Finish and cleared by CreateItems; while it is set the timer no longer turns the
    /// wheel, and Finish cannot run again.
    /// </summary>
    bool transition;

    /// <summary>What the wheel will stop on.</summary>
    public static SpinPrize Prize => prize;

    public static void SetReward(
        string setRewardConfig, string setRewardID, RewardType rewardType, int amount, bool duplicate, int duplicateAmount, bool skip) =>
        prize = new SpinPrize(setRewardConfig, setRewardID, rewardType, amount, duplicate, duplicateAmount, skip);

    public void CreateItems()
    {
        (transitionRoot.Active, transitionRoot.AnchoredPosition) = (true, Vector2.Zero);
        itemRoot.DestroyChildren();
        singleItemRoot.DestroyChildren();
        // Needs emptying as well, because LiftPrize moves the prize card here, away from its
        // spoke.
        itemDisplayRoot.DestroyChildren();
        items.Clear();
        (transition, skinView.Node.Active) = (false, false);
        (spinViewRoot.Active, singleItemViewRoot.Active) = (!prize.SkipSpin, prize.SkipSpin);

        ShowPrize(AddTile(prize.SkipSpin ? singleItemRoot : itemRoot));
        // With no spin the timer starts at its end, so the first late update that adds any time
        // goes straight to Finish, with no settling delay.
        if (prize.SkipSpin)
        {
            (endAngle, endDelay, spinTimer) = (0, 0, spinTime);
            return;
        }

        // An offer that is not found falls back on the first purchase in the shop config, and
        // without a config there are no decoys.
        var offer = Offers.Find(prize.Config) ?? SharedTitleData.GetShopConfig()?.purchases[0];
        // Repeats each item by its Chance to weight the draw: Chances of 3 and 1 give a list of
        // four entries, three of them the first item.
        List<SpinVisualItemDef> decoys = [.. (offer?.visualItems ?? []).SelectMany(item => Enumerable.Repeat(item, item.Chance))];
        // The prize already counts as one of itemCount. An empty list ends the loop at once, since
        // it would otherwise never fill the wheel.
        while (items.Count < itemCount && decoys.Count > 0)
            ShowDecoy(AddTile(itemRoot), Dice.Pick(decoys));
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        // Half the spins end near an edge of the window, so that they feel like close calls.
        endAngle = Dice.Range(0, 4) switch
        {
            0 => Dice.Range(endAngleMin, 0.75f * endAngleMin),
            1 => Dice.Range(0.75f * endAngleMax, endAngleMax),
            _ => Dice.Range(endAngleMin, endAngleMax),
        };
        // A stop further from the centre takes longer to settle: 0.1 s at 0 degrees, 0.2 s at 2.5,
        // and 0.3 s from 5 degrees up.
        endDelay = 0.1f + 0.2f * MathF.Min(MathF.Abs(endAngle) / 5, 1);
        spinTimer = 0;
        // Must come before the tiles are rebuilt, or steps left from an earlier reveal could act
        // on the new ones.
        actionHandler.ClearActions();
        // Comes after the angle, delay and timer are set, because a skipped spin overwrites all
        // three.
        CreateItems();
        circleMask.Node.Active = true;
        circleMask.SetMasking(false);
        spinLoop.Play();
    }

    protected override void OnLateUpdate()
    {
        spinTimer += Clock.Delta;
        // The curve turns the share of spinTime gone by into a share of the way from spinAngles
        // down to endAngle: at 0 the wheel stands at 3600 degrees, at 1 on its stopping angle.
        var angle = Scalar.LerpClamped(spinAngles, endAngle, spinCurve.Evaluate(spinTimer / spinTime));
        var tilesPassed = MathF.Abs(angle / 360 * itemCount);
        // The arrow swings through its whole range once per tile. With 8 tiles, 90 degrees is 2
        // tiles passed, where the sine is 0 and the arrow is halfway; a quarter of a tile on, it
        // is at arrowMaxAngle.
        arrowRoot.LocalRotation = Roll(float.Lerp(arrowMinAngle, arrowMaxAngle, (float.SinPi(2 * tilesPassed) + 1) / 2));
        // From Finish on, the settling animation owns the wheel's rotation, and writing it here
        // too would undo that.
        if (!transition)
        {
            spinRoot.LocalRotation = Roll(angle);
            if (spinTimer > spinTime)
                Finish(angle);
        }

        // Done after the wheel has turned, so that it reads this frame's rotation. Tiles keep 40%
        // of their parent's tilt: under a spoke at 90 degrees, a tile leans 36.
        foreach (var card in items)
            card.Rotation = Quaternion.SlerpClamped(card.Parent?.Rotation ?? Quaternion.Identity, Quaternion.Identity, Uprightness);
    }

    static Quaternion Roll(float degrees) => Quaternion.Euler(0, 0, degrees);

    static void ShowPrize(RewardItemHelper tile)
    {
        if (prize.Type.IsCosmetic())
            ShowCosmetic(tile, prize.Type, CosmeticLooks.Find(prize.Type, prize.ID), 1);
        else if (prize.IsCurrency || prize.SkipSpin)
            Show(tile, MenuVisualManager.Instance.GetRewardVisual(prize.ID), prize.IsCurrency ? prize.Amount : 1);
    }

    static void ShowDecoy(RewardItemHelper tile, SpinVisualItemDef decoy)
    {
        // The part of the id before the first underscore tells the kind. A cosmetic kind gets a
        // random item of the rarity in the id; otherwise the whole id is looked up as a look.
        if (Enum.TryParse<RewardType>(decoy.ID.Split('_')[0], out var kind) && kind.IsCosmetic())
            ShowCosmetic(tile, kind, CosmeticLooks.Draw(kind, SkinManager.ParseRarity(decoy.ID), includeBetter: false), decoy.Amount);
        else
            Show(tile, MenuVisualManager.Instance.GetRewardVisual(decoy.ID), decoy.Amount);
    }

    static void ShowCosmetic(RewardItemHelper tile, RewardType kind, BaseSkinData? item, int amount)
    {
        // The look depends on kind and rarity only, COMMON when the item is missing; the skin
        // itself is added just when it is known.
        Show(tile, CosmeticLooks.LookOf(kind, item), amount);
        if (item?.skinID is { } id)
            tile.SetSkin(id);
    }

    static void Show(RewardItemHelper tile, RewardItemVisualDef look, int amount) =>
        tile.SetData(look, amount, isLocked: false, isClaimed: false, hideClaim: true);

    static void PlayOnStage(BackgroundRenderingController stage)
    {
        // Ends an emote left from an earlier reveal; types without a case below change nothing
        // else on the stage.
        stage.menuChar.HideEmote();
        switch (prize.Type)
        {
            case RewardType.SKIN:
                stage.PlayNewSkinParachute();
                stage.menuChar.SetSkin(prize.ID);
                break;
            case RewardType.CURRENCY:
                stage.PlayCurrencyFall(prize.ID);
                break;
            case RewardType.GLIDER:
                stage.PlayNewGliderParachute();
                stage.menuChar.SetGlider(prize.ID);
                break;
            case RewardType.EMOTE:
                stage.PlayNewEmoteAnimation();
                stage.menuChar.ShowEmote(prize.ID, isAnimated: true);
                break;
        }
    }

    RewardItemHelper AddTile(Node parent)
    {
        var spoke = parent.AddChild(itemPrefab());
        // Takes the first helper at any depth, so the prefab must contain one or the index throws.
        var tile = spoke.GetAllInChildren<RewardItemHelper>(includeInactive: true)[0];
        // Uses the count before this tile is added: with 8 tiles they stand at 0, 45, 90 degrees
        // and so on. The prize gets 0, which is why a wheel that ends near 0 stops on it.
        spoke.LocalRotation = Roll(360f / itemCount * items.Count);
        items.Add(tile.Node);
        return tile;
    }

    void Finish(float angle)
    {
        transition = true;
        spinLoop.Stop();
        // Eases the wheel back towards the centre of the prize, to a quarter of its stopping
        // angle: from 4 degrees to 1.
        actionHandler.Animate(endDelay, LINEAR, t => spinRoot.LocalRotation =
            Quaternion.SlerpClamped(Roll(angle), Roll(endAngle / 4), float.Lerp(Easing.QuinticOut(t), Easing.SineInOut(t), 0.75f)));
        actionHandler.Delay(endDelay * 0.95f).Call(LiftPrize);
        // Waits until the lift is about over, 0.225 s after the settling with the default
        // revealTime. CreateItems brings the root back for the next spin.
        actionHandler.Delay(endDelay + revealTime * LiftShare).MoveTo(transitionRoot, GonePosition, 0.4f, SINE_IN_OUT)
            .Disable(transitionRoot);
        actionHandler.Delay(endDelay).Call(BeginReveal).OpenIris(circleMask, IrisThickness, revealTime).Call(NamePrize);
    }

    void LiftPrize()
    {
        var card = items[0];
        // Keeps the world pose so that the card does not jump when it changes parent.
        card.SetParent(itemDisplayRoot, keepWorldPose: true);
        actionHandler.MoveTo(card, LiftedPosition, revealTime * LiftShare, QUINTIC_OUT);
        actionHandler.ScaleTo(card, card.LocalScale * 1.1f, revealTime * LiftShare, QUINTIC_OUT);
    }

    void BeginReveal()
    {
        // Shuts the iris before the stage changes, so that opening it uncovers the new scene.
        // Without a stage the reveal still goes on to the name.
        circleMask.Shut(IrisThickness);
        SoundManager.Instance.PlayRewardSound();
        if (BackgroundRenderingController.Current is { } stage)
            PlayOnStage(stage);
    }

    void NamePrize()
    {
        skinView.Node.Active = true;
        if (prize.IsCurrency)
            skinView.DisplayCurrency(prize.Amount, prize.ID);
        else
            skinView.DisplayAnimation(prize.Type, prize.ID, prize.IsDuplicate, prize.DuplicateCount);
    }
}
