using Game;
using Gemlace.Platform;

namespace Gemlace.Desktop;

/// <summary>One run of the game with all that it talks to. The window and the journeys both start it this way.</summary>
public sealed class GameWiring : IDisposable
{
    private readonly Run _run;

    /// <param name="server">A server that runs on its own; without one, the built-in one is started.</param>
    public GameWiring(RunOptions options, Uri? server = null)
    {
        _run = Run.Begin(options);
        if (server is not null)
            LocalServer.Use(server);
    }

    /// <summary>Between construction and this, the caller may set up the screen, the log and the stand-ins.</summary>
    public void Launch() => GameApp.Launch();

    public void Dispose() => _run.Dispose();
}
