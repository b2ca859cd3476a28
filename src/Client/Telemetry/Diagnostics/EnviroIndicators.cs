/*
 * Shows a label with the version, the backend environment and the build's texts while the current
 * environment is among the chosen ones. OnUpdate checks this every frame, so the label follows a
 * change of backend or of the account's link.
 */
namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>A label that says which build this is, and which backend it talks to.</summary>
public sealed class EnviroIndicators : Component
{
    /// <summary>The environments in which the label shows.</summary>
    public required PlayFabEnvironmentFlags enviro;

    public required Node togglePlayfabObject;
    public Label? textObj;

    string? commit_id;
    string? build_info;
    string? build_info_hash;

    /// <summary>
    /// Without a backend the label stays hidden; HasFlag needs the bits of the current environment
    /// to be set in enviro.
    /// </summary>
    public bool show => PlayFabHelper.Current is { } backend && enviro.HasFlag((PlayFabEnvironmentFlags)backend.Environment);

    protected override void OnWake() => togglePlayfabObject.Active = false;

    /// <summary>
    /// Inactive nodes are searched too, since OnWake may already have switched off the one that
    /// holds the label.
    /// </summary>
    protected override void OnEnable() => textObj ??= GetInChildren<Label>(includeInactive: true);

    protected override void OnUpdate()
    {
        togglePlayfabObject.Active = show;
        if (!show)
            return;

        // The files are read when the label first shows and then kept, so they are read and logged
        // once and not every frame.
        commit_id ??= ReadBuildText("commit_id", "Commit ID: ");
        build_info_hash ??= ReadBuildText("build_info_hash", "Build Info Hash: ");
        build_info ??= ReadBuildText("build_info", "Build Info: ");

        var backend = PlayFabHelper.Instance;
        var link = backend.Data.IsSocialAccountLinked() ? "Linked" : "Unlinked";
        textObj?.Text = $"v{Application.Version} PLAYFAB: {backend.Environment} / {link}\n"
            + $"Commit: {commit_id}\nBuild Hash: {build_info_hash}";
    }

    static string ReadBuildText(string name, string caption)
    {
        var path = DataFolder.PathOf("build", name + ".txt");
        // A missing file gives a text that says so. That text is kept like any other, so the file
        // isn't looked for again.
        var text = File.Exists(path) ? File.ReadAllText(path).Trim() : name + " not found in resources";
        Log.Info(caption + text);
        return text;
    }
}
