using System.Runtime.CompilerServices;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using Game;

namespace Gemlace.Journeys.Level;

/// <summary>Level after level, what a finished level built goes with it, and the gallery comes back as it was.</summary>
public sealed class LevelMemoryJourneys
{
    private const int FirstLevel = 11;
    private const int Rounds = 3;

    // Far enough on that the live side's features run beside the gallery.
    private const int LivePlayerLevel = 45;

    // What a player who only wants to get back to the gallery presses, most wanted first.
    private static readonly string[] WaysOn = ["trick.unlock.take", "Collect", "win.home", "Close"];

    [Fact]
    public void LevelsPlayedOneAfterAnotherLeaveNothingBehind()
    {
        using var game = Journey.Launch(Player.AtLevel(FirstLevel));
        var censuses = new List<Census>();
        for (var round = 0; round < Rounds; round++)
        {
            var level = game.Level;
            game.ClickTile(level);
            game.UntilBoardIsReady();
            var built = WatchScene();
            PlayBackToGallery(game, level);

            censuses.Add(Census.Take(game));
            Assert.Equal(0, built.Count(node => node.TryGetTarget(out var kept) && kept.IsDestroyed));
        }

        // The first round warms up what stays for the whole run: sounds, art, the previews on the gallery's page.
        var (settled, last) = (censuses[1], censuses[^1]);
        Assert.InRange(last.Nodes, settled.Nodes - 10, settled.Nodes + 10);
        Assert.InRange(last.Listeners, settled.Listeners - 3, settled.Listeners + 3);
        Assert.InRange(last.Handles, settled.Handles - 1, settled.Handles + 1);
        Assert.InRange(last.HeapBytes - settled.HeapBytes, long.MinValue, 2L << 20);
    }

    [Fact]
    public void TheGalleryLeftForALevelGoesWhileTheLevelPlays()
    {
        using var game = Journey.Launch(Player.AtLevel(LivePlayerLevel).WithEvents());
        game.CloseWhatTheGalleryBrings();
        game.UntilGalleryIsReady();
        var gallery = WatchScene();
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = gallery.Count(node => node.TryGetTarget(out var alive) && alive.IsDestroyed);
        Assert.True(kept == 0, $"{kept} nodes of the gallery are still held while the level plays.");
    }

    // Away from the test's own frame, so that no local of it keeps a node alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Node>> WatchScene() =>
        [.. Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Select(node => new WeakReference<Node>(node))];

    private static void PlayBackToGallery(Journey game, int level)
    {
        for (var idleRounds = 0; !(game.Level > level && game.Shows<GalleryView>() && IsSettled(game));)
        {
            game.Wait(1);
            game.UntilNotLoading();
            if (!game.StepOn(WaysOn) && ++idleRounds > 30)
                throw game.Failure($"Nothing leads on from level {level} to the gallery.");
        }

        game.UntilGalleryIsReady();
    }

    private static bool IsSettled(Journey game) => EventSystem.Current.Enabled && !game.Get<WindowManager>().AnyActiveComponent();

    /// <summary>What the scene holds, what hears events, what holds assets, and the live heap.</summary>
    private readonly record struct Census(int Nodes, int Listeners, int Handles, long HeapBytes)
    {
        public static Census Take(Journey game)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return new Census(
                Scene.Roots.Sum(root => root.SelfAndDescendants().Count()),
                game.Get<EventDispatcher>().ListenerCount,
                Assets.HandleCount,
                GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
