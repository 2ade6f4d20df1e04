using Game.Gallery;
using Game;
using Game.Tutorials;
using Gemlace.Server;

namespace Gemlace.Journeys.Tutorials;

internal static class TutorialSteps
{
    /// <summary>A player who meets the extra shelf's lesson on this level, in a window of this size, once it shows.</summary>
    public static Journey AtTheExtraShelfsLesson(int width, int height, int level = 6)
    {
        var game = Journey.Launch(Player.AtLevel(level).WithTutorial<DoubleShelfTutorial>() with { ScreenSize = new(width, height) });
        try
        {
            game.UntilLessonOf(level);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A player in a window of this size who meets one of the gallery's lessons as the gallery opens: "welcome" (its
    /// first words, which go on to the energy's), "premium", "museum", "stars" (the next page) or "free mode".
    /// </summary>
    public static Journey AtAGalleryLesson(string lesson, int width, int height)
    {
        var player = lesson switch
        {
            "welcome" => Player.AtLevel(11).WithTutorial<MetaLevelTutorial>(),
            "premium" => Player.AtLevel(14).WithTutorial<MetaPremiumTutorial>(),
            "museum" => Player.AtLevel(20).WithTutorial<Game.Museum.MuseumTutorial>(),
            "stars" => Player.AtLevel(13).WithTutorial<MetaStageTutorial>(),
            "free mode" => Player.AtLevel(25).WithTutorial<Game.Replay.ReplayingLevelsModeUnlockTutorial>(),
            _ => throw new ArgumentException($"No gallery lesson is called \"{lesson}\".", nameof(lesson)),
        };
        return Journey.Launch(player with { ScreenSize = new(width, height) });
    }

    extension(Journey game)
    {
        public BlockType Restriction => game.Board.Model.SelectionRestriction;

        public bool IsLocked => game.Get<UITutorialLocker>().Locked;

        public bool HasCompleted<T>() => game.Get<IProfileManager>().Get<TutorialProfile>()
            .IsCompleted(Assets.All<TutorialScriptDescriptor>().Single(tutorial => tutorial.Config.ScriptType == typeof(T)).Reference);

        /// <summary>Goes straight to a level, without its tile and its price.</summary>
        public void EnterLevel(int level)
        {
            var progression = game.Get<IProgressOperationManager>(GameParams.GlobalProgressionId);
            game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(new GameParams(progression, level, true, "energy"))));
        }

        /// <summary>Into the level, unless the game opened in it, past a trick's gift, until its lesson shows.</summary>
        public void UntilLessonOf(int level)
        {
            if (!game.Shows<CoreHUD>())
                game.EnterLevel(level);
            game.Wait(2);
            if (game.CanClick("trick.unlock.take"))
                game.Click("trick.unlock.take");
            game.Until(() => game.ShowsTutorial, "the lesson");
        }

        /// <summary>Plays the level on the screen to its win by doing as its lessons tell, and goes on from the win.</summary>
        public void PlayByDoingAsTold(int level)
        {
            game.Until(() => game.Find<Game.CoreKernel.Gemlace.View.BoardView>()?.Model.IsComplete() == false, $"level {level}");
            game.Wait(2);
            if (game.CanClick("trick.unlock.take"))
                game.Click("trick.unlock.take");

            game.FollowTutorial();
            while (!game.Board.Model.IsComplete())
            {
                game.SolveBoard(until: () => game.ShowsTutorial);
                game.FollowTutorial();
            }

            game.Sees<Game.CoreKernel.Gemlace.UI.WinScreen>();
            game.Click(level < 10 ? "Next" : "Continue");
        }

        public void ClickLooseDiamond(BlockType? type = null) => game.ClickCell(game.Board.Model.AllCells
            .First(cell => cell.CanGroup() && cell.IsOccupied() && cell.BlockType == (type ?? cell.BlockType)).Position);

        public List<string?> TrackedSteps()
        {
            game.Wait(5);
            return [.. game.Server.Get<TelmarkCollector>().Lines.Where(line => line.Event == "tutorial").Select(line => line["step"])];
        }
    }
}
