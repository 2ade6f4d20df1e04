namespace Game;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    private static readonly RunLocal<Action?> WhenStarted = new();

    /// <summary>Call once, after <see cref="Run.Begin"/>. The game then starts over the next frames of the loop.</summary>
    /// <param name="started">Called on the loop once the start is over and its first screen is up.</param>
    public static void Launch(Action? started = null)
    {
        WhenStarted.Value = started;
        Diagnostics.Launch();
        FrameRateController.Apply();

        var launcher = new Node("Launcher");
        launcher.Add(new Launcher { _bootstrapper = new PrefabReference(BootstrapScene.Address) });
        Scene.Load("Launcher", launcher);
    }

    /// <summary>The start is over: what <see cref="Launch"/> was given to call then is called, once.</summary>
    internal static void Started()
    {
        var started = WhenStarted.Value;
        WhenStarted.Value = null;
        started?.Invoke();
    }
}
