namespace Game;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    /// <summary>Call once, after <see cref="Run.Begin"/>. The game then starts over the next frames of the loop.</summary>
    public static void Launch()
    {
        Diagnostics.Launch();
        FrameRateController.Apply();

        var launcher = new Node("Launcher");
        launcher.Add(new Launcher { _bootstrapper = new PrefabReference(BootstrapScene.Address) });
        Scene.Load("Launcher", launcher);
    }
}
