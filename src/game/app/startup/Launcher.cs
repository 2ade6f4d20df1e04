namespace Core.Startup;

/// <summary>The first scene: announces the run, prepares the assets and gives way to the bootstrap scene.</summary>
internal sealed class Launcher : Component
{
    internal required PrefabReference _bootstrapper;

    protected override void Start() => StartSequence.Launch(Launch);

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
