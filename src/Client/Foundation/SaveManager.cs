using System.Globalization;

namespace Ringfall.Client.Foundation;

/// <summary>The player's settings. They are read from this device alone, and every write is also queued for the backend.</summary>
public sealed class SaveManager : MonoSingleton<SaveManager>
{
    const string stringArraySeparator = "####";

    /// <summary>Set by the backend client, whose player-data model it is.</summary>
    public static ISettingsMirror? Mirror { get; set; }

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Mirror?.SetUserData(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) > 0;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Mirror?.SetUserData(key, value);
    }

    /// <summary>Always gives <paramref name="defaultSize"/> elements, padding with empty ones.</summary>
    public List<string> GetStringArray(string key, int defaultSize) =>
        [.. GetString(key, "").Split(stringArraySeparator).Concat(Enumerable.Repeat("", defaultSize)).Take(defaultSize)];

    public void SetStringArray(string key, IEnumerable<string> value) => SetString(key, string.Join(stringArraySeparator, value));

    /// <summary>Refuses, storing nothing, a list that could not be read back.</summary>
    public bool TrySetStringArray(string key, IReadOnlyList<string> value)
    {
        if (value.Any(element => element.Contains(stringArraySeparator)))
            return false;

        SetStringArray(key, value);
        return true;
    }

    public void DeleteKey(string key)
    {
        Mirror?.RemoveUserData(key);
        Preferences.Delete(key);
    }

    /// <summary>Wipes every preference of this device, whoever wrote it. The backend's copy stays.</summary>
    public void DeleteAll()
    {
        Preferences.DeleteAll();
        Save();
    }

    public void Save() => Preferences.Flush();

    public void CloudSave()
    {
        Save();
        Mirror?.SaveToPlayfab(null);
    }

    protected override void OnAwake()
    {
        MenuStateManager.OnBack += CloudSave;
        MenuStateManager.OnStateChanged += OnMenuStateChanged;
    }

    protected override void OnDestroy()
    {
        MenuStateManager.OnBack -= CloudSave;
        MenuStateManager.OnStateChanged -= OnMenuStateChanged;
    }

    void OnMenuStateChanged(string state)
    {
        if (state is MenuStates.Play or MenuStates.Matchmaking)
            CloudSave();
    }
}
