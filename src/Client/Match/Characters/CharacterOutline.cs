namespace Ringfall.Client.Match.Characters;

/// <summary>The rim that tells a fighter's side at a glance. It brightens on whoever is aimed at.</summary>
public sealed class CharacterOutline
{
    public required MeshRenderer[] renderers;
    public required Color ownColor;
    public required Color allyColor;
    public required Color enemyColor;
    public required Color allyOutlineColor;
    public required Color enemyOutlineColor;

    Color? sideColor;

    public void SetSide(bool isLocal, bool isEnemy)
    {
        sideColor = isLocal ? ownColor : isEnemy ? enemyColor : allyColor;
        SetTargeted(false, !isEnemy);
    }

    public void SetTargeted(bool isTargeted, bool isAlly)
    {
        foreach (var renderer in renderers)
            renderer.Silhouette = !isTargeted ? sideColor : isAlly ? allyOutlineColor : enemyOutlineColor;
    }
}
