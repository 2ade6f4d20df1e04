using System.Text.RegularExpressions;
using Game.Gallery;
using Game;
using Game.CoreKernel.Gemlace.View;
using Module.Game.MetaGallery.Runtime.UI;
using System.Globalization;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

/// <summary>What the fault drills share: how long they run, and a player who just wants to get on.</summary>
internal static partial class Drill
{
    /// <summary>Set to 1 for the long drills, which take hours rather than seconds.</summary>
    public const string LongVariable = "GEMLACE_LONG_FAULTS";

    // What gets a player who only wants to get on to the next level, most wanted first.
    private static readonly string[] WaysOn = ["trick.unlock.take", "Collect", "dailyreward.take", "win.next", "win.home", "Close"];

    public static bool IsLong => Environment.GetEnvironmentVariable(LongVariable) == "1";

    /// <summary>How many rounds a drill runs: a few in the short form, many in the long.</summary>
    public static int Rounds(int short_, int long_) => IsLong ? long_ : short_;

    /// <summary>Does the next sensible thing on the way to another won level, and answers whether there was one.</summary>
    public static bool Act(Journey game)
    {
        game.UntilNotLoading();
        if (game.ShowsAd)
            game.WatchAd();
        else if (WaysOn.FirstOrDefault(name => game.CanClick(name)) is { } way)
            game.Click(way);
        else if (game.Find<LevelBoard>() is { } board && Journey.TakesClicks(board) && !board.Model.IsComplete())
            game.SolveBoard(until: () => board.IsDestroyed || game.ShowsAd || game.CanClick("Collect"));
        else if (game.Find<LevelView>(tile => game.CanClick(tile)) is not null)
            game.ClickTile(game.NextFreeLevel);
        else
            return false;

        game.Wait(0.3);
        return true;
    }

    /// <summary>Plays on until one more level is won and the gallery is back, or a step asks to stop.</summary>
    public static void WinALevel(Journey game)
    {
        var target = game.Level + 1;
        for (var idle = 0; game.Level < target || !game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>(); )
        {
            idle = Act(game) ? 0 : idle + 1;
            if (idle > 40)
                throw game.Failure($"Nothing leads on from level {game.Level}.");
            game.Wait(0.2);
        }
    }

    /// <summary>How many levels the profile file on disk says were won, or -1 if there is none.</summary>
    public static int SavedCompletions()
    {
        var path = Path.Combine(Persistence.PATH, Profile.FILE_NAME);
        if (!File.Exists(path))
            return -1;

        return Completions(File.ReadAllText(path));
    }

    /// <summary>How many levels a saved profile says were won.</summary>
    public static int Completions(string profile) =>
        CompletionsField().Match(profile) is { Success: true } match ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex("\"LevelCompletions\"\\s*:\\s*(\\d+)")]
    private static partial Regex CompletionsField();
}
