using Game;
using Game.CoreKernel.Gemlace.UI;

namespace Gemlace.Journeys.Results;

/// <summary>Steps that the journeys around a level's end share.</summary>
internal static class ResultSteps
{
    /// <summary>Starts the player's next level again, changed to suit.</summary>
    public static void Replay(this Journey game, Action<GalleryLevelConfig> change)
    {
        game.UntilBoardIsReady();
        var session = game.Get<GameplayManager>();
        change((GalleryLevelConfig)session.LevelInfo);
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(session.GameParams.Again("journey"))));
        game.UntilBoardIsReady();
    }

    /// <summary>Lets the level's clock run from this many seconds.</summary>
    public static void LeaveSeconds(this Journey game, float seconds)
    {
        game.Get<EventDispatcher>().Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));
        game.Get<GameplayManager>().AddTimePassed(game.Get<GameTimeManager>().Countdown - seconds);
    }

    public static LoseScreen RunOutOfTime(this Journey game)
    {
        game.LeaveSeconds(0.2f);
        return game.Opened<LoseScreen, LoseWindowModel>();
    }

    /// <summary>Waits until the window has finished opening.</summary>
    public static TView Opened<TView, TModel>(this Journey game) where TView : Window<TModel> where TModel : WindowModel
    {
        var window = game.Sees<TView>();
        game.Finish(window.Model.ShowCompletion);
        // One that came up by itself takes input a moment after its opening.
        game.UntilInputIsOn();
        return window;
    }

    public static int TimesPlayed(string sound) => AudioMixer.Current.Played.Count(clip => clip.Name == sound);
}
