using Game.DressUp;

namespace Gemlace.Journeys.DressUp;

/// <summary>Steps that journeys of the dress-up and of its lessons share.</summary>
internal static class DressUpSteps
{
    /// <summary>
    /// From the event's start window in front of the gallery: its Play opens the figure, the fourth piece's play opens its
    /// levels, and the first of them is started; answers with the figure's window once that level's board is ready.
    /// </summary>
    public static DressUpEventMainWindow PlayTheFourthPiecesFirstLevel(this Journey game)
    {
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.PlayTheFourthPiecesFirstLevel(main);
        return main;
    }

    /// <summary>From the figure's window: the fourth piece's play opens its levels, and the first of them is started.</summary>
    public static void PlayTheFourthPiecesFirstLevel(this Journey game, DressUpEventMainWindow main)
    {
        game.Until(() => main.IsReady, "the figure to settle");
        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
    }
}
