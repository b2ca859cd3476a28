using Ringfall.Client.Menus.Shop.Rewards;
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Menus.Shop.Boxes;

/// <summary>The 3D half of a box's opening, on the stage behind the menu: the box, the orb that flies out of it, and the card.</summary>
public sealed class LootboxHelper : Component
{
    const float LaunchDelay = 0.1f;
    const float LaunchHeight = 1.5f;
    const float CardHeight = 3;
    const float BurstSeconds = 1;
    const float CardGrowSeconds = 0.5f;

    /// <summary>The offer whose box is shown. Whoever opens a box sets this first.</summary>
    public static string currentLootboxVisuals = "";

    public required Node lootboxRoot;
    public required Node lootboxPosRoot;
    public required Node rewardTargetPos;
    public required Node rewardItem;
    public required Node orb;
    public required Node explosion;
    public required Renderer lootboxRenderer;
    public required Material lootboxMaterial;
    public required Animator lootboxAnimator;
    public required Node displayItemRoot;
    public required RewardDisplayHelper rewardHelper;

    readonly ActionHandler actionHandler = new();

    Vector3 LandingSpot => rewardTargetPos.Position + Vector3.Up * CardHeight;

    /// <summary>Opens a box with this look on whatever the server granted last.</summary>
    public static void Present(string look)
    {
        currentLootboxVisuals = look;
        MenuStateManager.Instance.OpenState(MenuStates.LootBox);
    }

    public static LootBoxVisualDef GetLootBoxVisual()
    {
        var looks = SharedTitleData.GetLootboxVisuals();
        var look = looks.FirstOrDefault(look => look.lootbox_id == currentLootboxVisuals);
        if (look is null)
            Log.Error("didn't find lootbox visuals: " + currentLootboxVisuals);
        return look ?? looks[0];
    }

    /// <summary>Clears away the last opening, and paints the box for this one.</summary>
    public void Reset()
    {
        actionHandler.ClearActions();
        rewardItem.Active = displayItemRoot.Active = lootboxAnimator.Node.Active = false;

        var address = GetLootBoxVisual().texture;
        Log.Info("try load texture for lootbox: " + address);
        LoadLootboxTexture(address, texture =>
        {
            lootboxRenderer.Material = lootboxMaterial.Copy();
            lootboxRenderer.Material.MainTexture = texture;
        });
    }

    public void Drop()
    {
        lootboxAnimator.Node.Active = true;
        lootboxAnimator.Play("Drop", fromStart: true);
    }

    /// <summary>Fills the card while it is hidden, so that its models have loaded when it appears.</summary>
    public void InitRewardDisplay(LootboxReward reward)
    {
        displayItemRoot.Active = false;
        displayItemRoot.LocalScale = Vector3.Zero;
        rewardHelper.DisplayReward(reward);
    }

    /// <summary>Opens the lid; an orb arcs over to the landing spot and bursts into the reward's card.</summary>
    public void Toss(LootboxReward reward, float arcHeight, float flightSeconds)
    {
        var (box, spot) = (lootboxRoot.Position, rewardTargetPos.Position);
        lootboxAnimator.Play("Open", fromStart: true);
        ShowOrb(reward, box);
        Burst(actionHandler.Delay(LaunchDelay).MoveBezier(
            rewardItem,
            Node.ToLocalPoint(box + Vector3.Up * LaunchHeight),
            Node.ToLocalPoint(LandingSpot),
            Node.ToLocalPoint(Vector3.Lerp(box, spot, 0.25f) with { Y = arcHeight }),
            Node.ToLocalPoint(Vector3.Lerp(box, spot, 0.75f) with { Y = arcHeight * 0.6f }),
            flightSeconds,
            SINE_IN_OUT));
        GrowCard(actionHandler.Delay(LaunchDelay + flightSeconds).Call(SoundManager.Instance.PlayRewardSound));
    }

    /// <summary>Turns the card into another on the spot.</summary>
    public void Convert(LootboxReward reward)
    {
        ShowOrb(reward, LandingSpot);
        Burst(actionHandler);
        GrowCard(actionHandler);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    /// <summary>Does not call back if the texture fails to load.</summary>
    static void LoadLootboxTexture(string address, Action<Texture> loaded) => AssetLibrary.LoadAsync<Texture>(address, texture =>
    {
        if (texture is null)
            Log.Error("failed to load lootbox texture: " + address);
        else
            loaded(texture);
    });

    void ShowOrb(LootboxReward reward, Vector3 position)
    {
        actionHandler.ClearActions();
        InitRewardDisplay(reward);
        rewardItem.Position = position;
        (explosion.Active, orb.Active, rewardItem.Active) = (false, true, true);
    }

    void Burst(IActionSequence after) => after.Enable(explosion).Disable(orb).Delay(BurstSeconds).Disable(rewardItem);

    void GrowCard(IActionSequence after) => after.Enable(displayItemRoot).ScaleTo(displayItemRoot, 0, 1, CardGrowSeconds, QUINTIC_OUT);
}
