using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>Keeps a name plate over each character who glides behind the search screen.</summary>
public sealed class MatchmakingNamePlates : Component
{
    public required Func<UIItemHelper> namePlatePrefab;

    /// <summary>From a character's feet to its plate, in world units.</summary>
    public required Vector2 namePlateOffset;

    /// <summary>The local player's, then one for each of the background's other characters.</summary>
    readonly List<UIItemHelper> _namePlates = [];

    protected override void OnDisable() => _namePlates.ForEach(plate => plate.Node.Active = false);

    protected override void OnLateUpdate() => UpdateNamePlates();

    void UpdateNamePlates()
    {
        if (BackgroundRenderingController.Current is not { } stage)
            return;

        Place(0, stage.camera, stage.menuChar.Node, PlayFabHelper.Instance.Data.GetUsername());
        foreach (var (slot, character) in stage.CharacterVisuals.Index())
            Place(slot + 1, stage.camera, character?.Object, character?.DisplayName);
    }

    void Place(int index, Camera camera, Node? character, string? name)
    {
        if (index == _namePlates.Count)
            _namePlates.Add(Node.AddChild(namePlatePrefab()));

        var plate = _namePlates[index];
        plate.Node.Active = character is not null && name is not null;
        if (character is null || name is null)
            return;

        plate.labels[0].Text = name;
        plate.Widget.AnchoredPosition = this.Widget.ScreenToLocal(camera.WorldToScreen(character.Position + namePlateOffset.XY0).XY);
    }
}
