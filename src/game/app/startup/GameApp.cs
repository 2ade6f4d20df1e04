using Core.Startup;

namespace Game;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    private static readonly RunLocal<Action<string>?> StageListener = new();

    /// <summary>Call once, after <see cref="Run.Begin"/>. The game then starts over the next frames of the loop.</summary>
    /// <param name="passed">
    /// Told on the loop, with its name, of each stage of the start that is over: the launcher's, then the bootstrap's
    /// (<see cref="StartStages"/>), the last once the first screen is up. A restart goes through the bootstrap's again.
    /// </param>
    public static void Launch(Action<string>? passed = null)
    {
        StageListener.Value = passed;
        Diagnostics.Launch();
        FrameRateController.Apply();

        var launcher = new Node("Launcher");
        launcher.Add(new Launcher { _bootstrapper = new PrefabReference(BootstrapScene.Address) });
        Scene.Load("Launcher", launcher);
    }

    /// <summary>The names of the start's stages, in their order.</summary>
    public static IReadOnlyList<string> StartStages => [LauncherStage, .. StartSequence.Stages];

    internal const string LauncherStage = "Launcher";

    internal static void Passed(string stage) => StageListener.Value?.Invoke(stage);
}
