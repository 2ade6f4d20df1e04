namespace Core.Startup;

/// <summary>The first scene: announces the run, prepares the assets and gives way to the bootstrap scene.</summary>
internal sealed class Launcher : Component
{
    internal required PrefabReference _bootstrapper;

    protected override void Start()
    {
        Assets.LoadAhead(LoadAhead);
        StartSequence.Launch(Launch);
    }

    // While the launcher's frames pass and the bootstrap scene reads the settings that it needs first, a worker reads
    // what the run's services ask for after those: the shipped offers, the items and the levels' balance.
    private static void LoadAhead()
    {
        _ = Assets.All<global::Game.Offers.OfferConfig>(global::Game.Offers.OfferCatalog.Folder);
        _ = Assets.All<Core.Items.Item>();
        _ = Assets.Single<global::Game.CoreKernel.Gemlace.Configs.BalanceConfigCatalog>();
    }

    private async Task Launch()
    {
        await Wait.EndOfFrame();
        Log.Info($"[Launcher] Start! Version: {Device.Version}, UserID: {Device.UserID}, VendorID: {Device.VendorID}");
        Scene.Keep(Node);

        using (var scope = StartupAPI.StartChild(global::Game.GameApp.LauncherStage)
            ?? DiagnosticsAPI.StartScope("startup.launcher.fallback", "app.start.game.fallback"))
        {
            using (scope?.StartChild("Launcher.Catalog"))
                Assets.Initialize();
            using (scope?.StartChild("Launcher.Scene.Load:Bootstrapper"))
                await SceneLoader.Load(_bootstrapper);
            using (scope?.StartChild("Launcher.Splashscreen.Wait"))
                await Wait.EndOfFrame();
        }

        global::Game.GameApp.Passed(global::Game.GameApp.LauncherStage);
        Node.Destroy();
    }
}
