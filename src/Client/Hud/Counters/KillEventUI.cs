using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Counters;

/// <summary>The kill feed: a row for every death in the match, which slides in and out.</summary>
public sealed class KillEventUI : HudComponent
{
    const float SlideInTime = 0.8f;
    const float ShownFor = 4;

    /// <summary>Labels 0 and 1 are the killer and the victim, image 0 is the weapon, and object 0 slides.</summary>
    public required Func<UIItemHelper> itemTemplate;
    public required Node itemRoot;

    /// <summary>For the names of the local player and its mate.</summary>
    public required Color allyColor;

    /// <summary>The most rows shown at once: a new one puts the oldest away before its time.</summary>
    public int maxRows = int.MaxValue;

    protected override void OnStart() => Listen<EventPlayerDie>(OnDie);

    void OnDie(EventPlayerDie e)
    {
        MakeRoom();
        var row = itemRoot.AddChild(itemTemplate());
        ShowName(row.labels[0], Responsible(e.Game.Predicted, e.Killer));
        ShowName(row.labels[1], e.Player);
        row.images[0].Sprite = UIIconManager.Instance.GetWeaponIcon(e.WeaponID);

        var slider = row.objects[0];
        actionHandler.MoveTo(slider, new Vector2(-400, 0), Vector2.Zero, SlideInTime, QUINTIC_OUT);
        actionHandler.Delay(ShownFor).MoveTo(slider, Vector2.Zero, new Vector2(-500, 0), 0.25f, SINE_IN).Destroy(row);
    }

    void MakeRoom()
    {
        var shown = itemRoot.Children.Where(row => row.Active).ToList();
        foreach (var row in shown.Take(shown.Count - maxRows + 1))
            row.Active = false;
    }

    void ShowName(Label label, EntityHandle entity)
    {
        label.Text = NameOf(entity);
        label.Node.Active = label.Text != "";

        var players = PlayerManager.Instance;
        if (IsLocal(entity) || (players.isDuoMode && players.GetPlayer(entity)?.TeamID == Local?.TeamID))
            label.Color = allyColor;
    }
}
