using Game;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Desktop;

/// <summary>One run of the game with all that it talks to. The window and the journeys both start it this way.</summary>
public sealed class GameWiring : IDisposable
{
    private readonly Run _run;
    private readonly Task<GameServer>? _builtInServer;

    /// <param name="server">A server that runs on its own; without one, the built-in one is started.</param>
    /// <param name="supportKey">That server's key for support's calls, which only the developer build's cheats send.</param>
    /// <param name="designerKey">That server's key for the level designer, with which only the developer build edits levels.</param>
    public GameWiring(RunOptions options, Uri? server = null, string? supportKey = null, string? designerKey = null)
    {
        _run = Run.Begin(options);
        if (server is not null)
        {
            LocalServer.Use(server);
            LocalServer.SupportKey = options.IsDeveloper ? supportKey : null;
            LocalServer.DesignerKey = options.IsDeveloper ? designerKey : null;
            return;
        }

        // Only the developer build edits levels, so only its own server knows a designer, with a key made for this run.
        var serverOptions = new ServerOptions
        {
            StateFolder = Path.Combine(options.StorageRoot, "server"),
            Clock = new ServerClock(options.Clock),
            ForDeveloperBuild = options.IsDeveloper,
            DesignerKey = options.IsDeveloper ? Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)) : null,
            OnError = exception => Log.Exception(exception),
        };
        _builtInServer = GameServer.StartAsync(serverOptions);
        LocalServer.Use(AddressOf(_builtInServer));
        LocalServer.SupportKey = options.IsDeveloper ? serverOptions.SupportKey : null;
        LocalServer.DesignerKey = serverOptions.DesignerKey;
    }

    /// <summary>Between construction and this, the caller may set up the screen, the log and the stand-ins.</summary>
    /// <param name="passed">Told of each stage of the start that is over (see <see cref="GameApp.Launch"/>).</param>
    public void Launch(Action<string>? passed = null) => GameApp.Launch(passed);

    // The run ends first: it waits for its last requests, which still need the server.
    public void Dispose()
    {
        _run.Dispose();
        if (_builtInServer is { IsCompletedSuccessfully: true })
            _builtInServer.Result.DisposeAsync().AsTask().Wait();
    }

    // A server that fails to start fails every request instead, and the game goes on as if offline.
    private static async Task<Uri> AddressOf(Task<GameServer> starting) => (await starting.ConfigureAwait(false)).Address;
}
