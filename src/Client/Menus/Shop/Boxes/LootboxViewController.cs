using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>Shows what the server has just granted: a box drops onto the stage, and each tap draws the next reward out of it.</summary>
public sealed class LootboxViewController : Component
{
    const float IrisThickness = 1900;
    const float PromptDelay = 0.5f;
    const float TapLockout = 0.35f;
    const float StageDistance = 21;
    const float InfoOffset = 400;
    const int LayoutPasses = 4;

    static readonly Quaternion StageLight = Quaternion.Euler(50, 30, 0);

    public bool autoOpenFirst;
    public float height = 20;
    public float animationDuration = 1.2f;
    public float revealDelay = 0.6f;
    public float revealTime = 1;

    /// <summary>Marks where on the screen rewards land.</summary>
    public required Widget left;

    /// <summary>Marks where on the screen the box stands.</summary>
    public required Widget right;

    public required Widget topInfo;
    public required Widget bottomInfo;

    /// <summary>The box shrinks with this while the screen is pressed.</summary>
    public required Widget buttonRoot;

    public required Label countLabel;
    public required Node countRoot;
    public required UICircle circleMask;

    /// <summary>Asks for a tap while rewards are left.</summary>
    public required Node activeRoot;

    /// <summary>Asks for the tap that leaves.</summary>
    public required Node doneRoot;

    /// <summary>Marks where the cards will land, until the first one does.</summary>
    public Node? emptySlot;

    readonly ActionHandler actionHandler = new();

    List<LootboxReward> rewards = [];
    LootboxHelper? lootboxHelper;
    Sunlight? light;
    Quaternion lightRot;
    int currentReward;
    int init;
    bool animatingLock;

    /// <summary>The card on show is a duplicate, which the next tap turns into tokens.</summary>
    bool convertDuplicate;

    public LootboxHelper? GetHelper() =>
        lootboxHelper ??= BackgroundRenderingController.Current?.GetInChildren<LootboxHelper>(includeInactive: true);

    public void OnTap() => NextRewardAnimation();

    public void NextRewardAnimation()
    {
        if (animatingLock)
            return;

        if (convertDuplicate)
        {
            var lastReward = rewards[currentReward - 1];
            GetHelper()?.Convert(new LootboxReward(ContentTypes.Currency, Currencies.Tokens, lastReward.duplicateCount));
            convertDuplicate = false;
        }
        else if (currentReward < rewards.Count)
        {
            DrawReward(rewards[currentReward++]);
        }
        else
        {
            MenuStateManager.Instance.BackInHierarchy();
        }
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        light = Sunlight.All.LastOrDefault();
        lightRot = light?.Node.LocalRotation ?? StageLight;
        light?.Node.LocalRotation = StageLight;

        // Copied once, since any later reply from the server replaces the cached rewards.
        rewards = LastRewards();
        (init, currentReward, convertDuplicate) = (0, 0, false);
        activeRoot.Active = doneRoot.Active = countRoot.Active = false;
        emptySlot?.Active = false;
        GetHelper()?.Reset();
        Reveal();
    }

    protected override void OnDisable()
    {
        if (light.Exists)
            light.Node.LocalRotation = lightRot;
    }

    protected override void OnLateUpdate()
    {
        if (GetHelper() is not { } rig)
            return;

        if (init < LayoutPasses && currentReward < rewards.Count)
        {
            init++;
            rig.rewardTargetPos.Position = StagePointUnder(left);
            rig.lootboxPosRoot.Position = StagePointUnder(right);
            rig.InitRewardDisplay(rewards[currentReward]);
            ShowCount();
        }

        rig.lootboxRoot.LocalScale = buttonRoot.LocalScale;
    }

    static List<LootboxReward> LastRewards()
    {
        var data = PlayFabHelper.Instance.Data;
        List<DuplicateItemDefinition> duplicates = [.. data.LastDuplicates ?? []];
        return [.. data.LastRewards.Select(item =>
        {
            var id = item.GetFriendlyId() ?? "";
            var duplicate = duplicates.Find(duplicate => duplicate.FriendlyId == id);
            if (duplicate is not null)
                duplicates.Remove(duplicate);
            return new LootboxReward(item.GetCatalogItem()?.ContentType ?? "", id, item.Amount ?? 1, duplicate?.Definition.Amount ?? 0);
        })];
    }

    Vector3 StagePointUnder(Widget marker)
    {
        // The screen is still sliding in, so take the marker's place as it will be when it has arrived.
        var pixel = marker.ScreenRect.Center - this.Widget.ScreenRect.Min;
        var ray = BackgroundRenderingController.Instance.camera.ScreenPointToRay(pixel with { Y = pixel.Y / 2 });
        return (ray.Origin + ray.Direction * StageDistance) with { Y = 0 };
    }

    void Reveal()
    {
        // Until the box has dropped, a tap would draw a reward out of thin air.
        animatingLock = true;
        actionHandler.ClearActions();
        circleMask.Shut(IrisThickness);
        actionHandler.Delay(revealDelay)
            .Call(() => BackgroundRenderingController.Current?.DisplayLootBox())
            .OpenIris(circleMask, IrisThickness, revealTime)
            .Call(() => GetHelper()?.Drop())
            .Delay(PromptDelay)
            .Call(() =>
            {
                countRoot.Active = true;
                emptySlot?.Active = rewards.Count > 0;
                AwaitTap();
                if (autoOpenFirst)
                    NextRewardAnimation();
            });
    }

    void DrawReward(LootboxReward reward)
    {
        (animatingLock, activeRoot.Active, convertDuplicate) = (true, false, reward.duplicateCount > 0);
        SoundManager.Instance.PlayLootOpenSound();
        emptySlot?.Active = false;
        GetHelper()?.Toss(reward, height, animationDuration);
        topInfo.AnchoredPosition = new Vector2(0, InfoOffset);
        bottomInfo.AnchoredPosition = new Vector2(0, -InfoOffset);
        ShowCount();
        actionHandler.Delay(animationDuration + TapLockout).Call(AwaitTap);
    }

    void AwaitTap()
    {
        animatingLock = false;
        activeRoot.Active = currentReward < rewards.Count;
        doneRoot.Active = !activeRoot.Active;
    }

    void ShowCount() => countLabel.Text = (rewards.Count - currentReward).ToString();
}
