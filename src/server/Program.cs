/*
 * Starts a GameServer from the command line and keeps it up until SIGINT or SIGTERM. Main gets its
 * options from Parse, fills in a designer key, registers the signal handlers and then waits on a
 * task that Stop completes. Leaving the try block disposes the server, which stops it. The exit
 * code is 0 after help or a signal, 2 for arguments that Parse rejects and 1 for an IOException.
 */
using System.Runtime.InteropServices;

namespace Gemlace.Server;

/// <summary>Runs the server on its own, for games started with "--server".</summary>
internal static class Program
{
    private const int DefaultPort = 8790;

    private static readonly string Usage = $"""
        Usage: dotnet run --project src/server -- [options]
          --port N      the loopback port to listen on ({DefaultPort})
          --data DIR    keep the server's state under DIR (without it, nothing outlives the process)
          --developer   serve the developer build, whose time cheats may have the game's clock taken for the server's
          --designer-key K   what the developer build signs level edits with (without it, a new one each start)
          --help        lists these
        """;

    private static async Task<int> Main(string[] arguments)
    {
        if (arguments is ["--help"])
        {
            Console.WriteLine(Usage);
            return 0;
        }

        if (Parse(arguments) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Filled in for the ordinary server as well, so DesignerKey is not null from here on; 32
        // random bytes make 64 hex digits.
        options = options with { DesignerKey = options.DesignerKey ?? Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)) };

        var stopped = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            await using var server = await GameServer.StartAsync(options);
            Console.WriteLine($"Listening. Start the game with: ./run --server {server.Address}");
            // The developer build sends its own clock, which only a server started for it takes.
            Console.WriteLine(options.ForDeveloperBuild
                ? $"To edit levels: ./run --developer --server {server.Address} --designer-key {options.DesignerKey}"
                : "To edit levels, start the server with --developer too: the developer build's calls are refused otherwise.");
            await stopped.Task;
            return 0;
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default handling, which would end the process before Main could dispose
            // the server.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }

    /// <summary>
    /// Matches the first option, parses the rest and then applies its own value on top, so the
    /// leftmost of a repeated option wins: "--port 1 --port 2" gives 1. One bad value or unknown
    /// word makes the whole result null, as does "--help" beside other options. A port must lie
    /// between 0 and 65535.
    /// </summary>
    private static ServerOptions? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new ServerOptions { Port = DefaultPort },
        ["--port", var text, .. var rest] when ushort.TryParse(text, out var port) && Parse(rest) is { } options =>
            options with { Port = port },
        ["--data", { Length: > 0 } folder, .. var rest] when Parse(rest) is { } options =>
            options with { StateFolder = Path.GetFullPath(folder) },
        ["--developer", .. var rest] when Parse(rest) is { } options => options with { ForDeveloperBuild = true },
        ["--designer-key", { Length: > 0 } key, .. var rest] when Parse(rest) is { } options => options with { DesignerKey = key },
        _ => null,
    };
}
