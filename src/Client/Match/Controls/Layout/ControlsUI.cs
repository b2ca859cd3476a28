namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>The two halves of the screen, one for each thumb. They stand side by side in a row.</summary>
public sealed class ControlsUI : Component
{
    public required Widget moveArea;
    public required Widget aimArea;

    public static bool IsPlayerLeftHanded => SaveManager.Instance.GetInt(SettingKeys.LeftHanded, 0) > 0;

    public bool IsLeftHandedOrientation { get; private set; }

    public void FlipOrientation()
    {
        IsLeftHandedOrientation = !IsLeftHandedOrientation;
        (IsLeftHandedOrientation ? aimArea : moveArea).MoveToFirst();
    }

    /// <summary>Takes the player's handedness, and lays the halves out so that their widths can be read.</summary>
    public void FollowSettings()
    {
        if (IsLeftHandedOrientation != IsPlayerLeftHanded)
            FlipOrientation();

        this.Widget.LayOutNow();
    }
}
