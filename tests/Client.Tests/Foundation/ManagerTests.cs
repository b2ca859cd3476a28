/*
 * Checks how managers outlive scene changes and how SaveManager stores settings and reports them
 * to its mirror. Each test builds an EmptyGame first, because scenes and managers need a running
 * engine.
 */
namespace Ringfall.Client.Tests.Foundation;

public class ManagerTests
{
    [Fact]
    public void Persistent_managers_exist_once_however_many_scenes_bring_them() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        Templates.Register(SetupManager.SingletonsAddress, () => new Node().With(new SingletonContainer(), new SaveManager()));
        Scene.Register("a", () => new Node().With(new SetupManager(), new SceneReferences()));
        // Scene b brings a SaveManager of its own, which has to give way to the one that persists
        // from scene a. SceneReferences is the opposite case and must be replaced with its scene.
        Scene.Register("b", () => new Node().With(new SetupManager(), new SceneReferences(), new Node().With(new SaveManager())));

        Scene.Load("a");
        game.Host.Step();
        var (persistent, local) = (SaveManager.Instance, SceneReferences.Instance);
        Scene.Load("b");
        game.Host.Step();

        Assert.Same(persistent, Assert.Single(Scene.FindAll<SaveManager>()));
        Assert.NotSame(local, Assert.Single(Scene.FindAll<SceneReferences>()));
        Assert.NotSame(local, SceneReferences.Instance);
    });

    [Fact]
    public void Settings_are_mirrored_as_text_and_lists_always_come_back_whole() => Isolated.Run(() =>
    {
        using var game = new EmptyGame();
        var settings = Scene.Add(new Node()).Add(new SaveManager());
        var mirror = new Mirror();
        SaveManager.Mirror = mirror;

        settings.SetBool("FLAG", true);
        // Items are joined with ####, so an empty middle item leaves eight marks in a row. An item
        // containing the separator could not be split back, so it is refused and the mirror hears
        // nothing.
        Assert.True(settings.TrySetStringArray("LIST", ["a", "", "c"]));
        Assert.False(settings.TrySetStringArray("LIST", ["x####y"]));

        Assert.Equal(["FLAG=1", "LIST=a########c"], mirror.Changes);
        // The second argument is the wanted length: a longer list is cut and a shorter one is
        // padded with empty strings.
        Assert.Equal(["a", ""], settings.GetStringArray("LIST", 2));
        Assert.Equal(["a", "", "c", ""], settings.GetStringArray("LIST", 4));
    });

    sealed class Mirror : ISettingsMirror
    {
        public List<string> Changes { get; } = [];

        public void SetUserData(string key, string value) => Changes.Add($"{key}={value}");

        public void RemoveUserData(string key) => Changes.Add($"-{key}");

        public void SaveToPlayfab(Action<bool>? callback) => Changes.Add("upload");
    }
}
