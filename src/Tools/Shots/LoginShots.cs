namespace Ringfall.Tools.Shots;

/// <summary>The login screen, with a server that does not answer.</summary>
public sealed class LoginShots : ShotSet
{
    public override string Name => "login";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host, new Uri("http://127.0.0.1:1"));
        game.WaitUntil(() => game.Buttons.Any());
        studio.SaveAfter(1, "unreachable");
    }
}
