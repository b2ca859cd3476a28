using Ringfall.Content.Scenes;
using Ringfall.Engine.Ragdolls;

namespace Ringfall.Content;

/// <summary>
/// Where the game begins: tells the engine of every scene, template and asset, by the address that the client loads it by.
/// </summary>
public static class RingfallGame
{
    /// <summary>Opens the menu at the next frame. <see cref="Register"/> comes first.</summary>
    public static void Start() => Scene.Load(SceneNames.Menu);

    /// <summary>
    /// Reads on other threads what the first screen would otherwise wait for: the maps as the data describes them, which the menu lists
    /// as it registers, and the font, whose loading has the graphics library look through every font that the system has.
    /// </summary>
    public static void ReadAhead()
    {
        Task.Run(() => SimulationAssets.MapDescriptions);
        Task.Run(Typeface.Load);
    }

    /// <summary>Makes ahead, on other threads, what would stall a screen or a match when it first appears.</summary>
    /// <exception cref="Rollback.Assets.Json.DataException">The simulation's data cannot be used.</exception>
    public static Task WarmUpAsync()
    {
        // The runtime recompiles what runs often, from now on and through the first matches, and must not take the frames' core.
        CompilerThread.GiveWay();
        return Task.WhenAll(Models.ModelCatalog.WarmUpAsync(), RigidBodies.WarmUpAsync(), Task.Run(WarmUp));
    }

    static void WarmUp()
    {
        foreach (var map in SimulationAssets.Data.Maps)
            World.MapPicture.Of(map);

        Match.Views.ThingViews.MakeModelsAhead();
        Match.Views.FighterArms.MakeModelsAhead();
        Match.Views.FighterView.MakeModelsAhead();

        Client.Match.Rehearsal.Run(Match.MatchScene.Island);
        Client.Telemetry.Analytics.BackendAnalyticsHelper.WarmUp();

        // The match's HUD is built as the glide starts, and its templates fill in the base library's generics with the game's types.
        Precompiler.Compile(typeof(RingfallGame).Assembly.GetTypes().Where(type => type.Namespace == typeof(Hud.HudTemplate).Namespace));

        // So does the engine, with its canvas's pictures, its input and its timers, which the menus need not all have called.
        Precompiler.Compile(typeof(Clock).Assembly.GetTypes());

        // The fighters' poses ask this through its interface, out of the reach of compiling ahead, at the first change of gun.
        _ = Models.Things.Guns.OneHanded.Contains(default);
    }

    /// <summary>Builds nothing yet: everything is made when it is first asked for.</summary>
    public static void Register()
    {
        Templates.Register(SetupManager.SingletonsAddress, SingletonsTemplate.Build);
        Scene.Register(SceneNames.Menu, MenuScene.Build);
        Screens.MainScreens.Register();
        Screens.CommonPopups.Register();
        Screens.Backend.BackendTemplates.Register();
        Screens.Matchmaking.MatchmakingTemplates.Register();
        Screens.Shop.ShopScreen.Register();
        Screens.Progression.ProgressionScreens.Register();
        Screens.Customize.LoadoutScreen.Register();
        Templates.Register(Client.Menus.Stage.BackgroundLoader.DefaultAddress, Stage.StageTemplate.Build);
        Models.ModelCatalog.Register();
        Sounds.SoundBank.Register();
        Match.MatchScene.Register();
        World.Breakage.Register();
    }
}
