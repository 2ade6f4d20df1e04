using Core.UI;
using Gemlace.Server;
using GalleryBoard = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelView = Module.Game.MetaGallery.Runtime.UI.LevelView;

namespace Gemlace.Bench;

/// <summary>
/// A player at level 50 who has met every running campaign once, for the benches whose game runs in a process of its
/// own: the game's and the server's files lie where that process will find them.
/// </summary>
internal static class LivePlayer
{
    public const int Level = 50;

    /// <summary>The level-50 player of every bench that plays with the whole live side: every shipped campaign runs.</summary>
    public static Player Player { get; } = Testing.Player.AtLevel(Level).WithEvents();

    /// <summary>The windows that the campaigns open by themselves are closed, as a player would.</summary>
    /// <param name="meet">What the player does next, before the game starts again for the last time.</param>
    /// <param name="clock">Where the game that comes after takes its time from, if not from the system.</param>
    public static void Prepare(string storage, Action<Journey>? meet = null, IClock? clock = null)
    {
        clock ??= new SystemClock();
        var options = new ServerOptions { StateFolder = Path.Combine(storage, "server"), Clock = new ServerClock(clock) };
        var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            var player = Player with { Server = server, StartUtc = clock.UtcNow };
            using var game = Journey.Launch(player);
            LiveBench.CloseWhatOpensByItself(game);
            game.UntilGalleryIsReady();
            meet?.Invoke(game);
            game.Relaunch();
            game.Wait(3);
            StartBench.CopyFolder(Run.Options.StorageRoot, storage);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        // Only what the benches' own starts report is read afterwards.
        if (Directory.Exists(StartReport.Folder(storage)))
            Directory.Delete(StartReport.Folder(storage), recursive: true);
    }

    /// <summary>
    /// In a process of the game's own: once the gallery is up, closes with the back key, as a player would, the windows
    /// that came over it by themselves, until none has come for a while and a level on the gallery would take a click.
    /// </summary>
    public static async Task CloseWhatOpensByItself()
    {
        const double QuietSeconds = 6;

        // The start windows come once the gallery is up, which on a busy machine is many seconds after the first frame.
        await Wait.Until(GalleryTakesClicks);
        var quietSince = Time.RealtimeSinceStartup;
        for (var tries = 0; tries < 60 && Time.RealtimeSinceStartup - quietSince < QuietSeconds; tries++)
        {
            if (Scene.FindAll<Component>().Any(component => component is IWindow && component.Node.ActiveInHierarchy))
            {
                Input.PressKey(Key.Escape);
                await Wait.NextFrame();
                Input.ReleaseKey(Key.Escape);
                quietSince = Time.RealtimeSinceStartup;
            }

            await Wait.RealSeconds(0.5);
        }

        await Wait.Until(GalleryTakesClicks);
    }

    /// <summary>The gallery is up and a level on it would take a click, or a window that came over it would.</summary>
    public static bool GalleryTakesClicks() =>
        EventSystem.Current.Enabled
        && Scene.Find<GalleryBoard>() is { IsInitialized: true } board
        && (board.Node.GetAllInChildren<LevelView>().Exists(tile => Hits(tile.Node))
            || Scene.FindAll<Component>().Any(component => component is IWindow && Hits(component.Node)));

    private static bool Hits(Node node) =>
        node.ActiveInHierarchy && EventSystem.Raycast(Journey.PointOf(node))?.Node is { } hit && (hit == node || hit.IsChildOf(node));
}
