namespace Ringfall.Client.Foundation;

/// <summary>The queue through which settings reach the player's user data on the backend.</summary>
public interface ISettingsMirror
{
    void SetUserData(string key, string value);

    void RemoveUserData(string key);

    void SaveToPlayfab(Action<bool>? callback);
}
