using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using static Core.Items.CommonItems;
using Game;

namespace Gemlace.Journeys.Tricks;

/// <summary>Diamonds that a trick moves out of the way, onto free cells of other colours.</summary>
public sealed class MovedAsideJourneys
{
    // A's cells hold B's diamonds, and A's diamonds lie on B's cells; C's cells are half empty.
    private static BoardConfig InTheWay() => Boards.Parse(stashSize: 8,
        "Ab Ab Ab C. C. C.",
        "Ba Ba Ba Cc Cc Cc");

    // The Shelf Cleaner sends the shelved A's home, and the B's that sat there go to free cells of another colour than
    // their own, as the trick's rule has it, though their own cells stand empty: on a large board that looked like the
    // trick had jumbled it. They fly there in sight and glint as they land, and the player is told, once, why.
    [Fact]
    public void DiamondsTheShelfCleanerMovesAsideAreToldOfOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.OpenLevel(12);
        var model = game.EnterBoard(InTheWay()).Model;
        game.ClickCell(0, 0);
        game.ClickStash();
        game.UntilBoardIsReady();
        game.Wait(1);
        game.Press(ShelfCleaner);
        game.Wait(0.8);
        game.Picture("tricks/moved-aside-flight", settleSeconds: 0);
        game.UntilTrickEnds();
        Assert.Equal("Aa Aa Aa Cb Cb Cb / B. B. B. Cc Cc Cc []", Boards.Draw(model));
        game.SeesText("board.movedaside");
        game.Picture("tricks/moved-aside-told", settleSeconds: 0.3);

        model = game.EnterBoard(InTheWay()).Model;
        game.ClickCell(0, 0);
        game.ClickStash();
        game.UntilBoardIsReady();
        game.Wait(1);
        game.Press(ShelfCleaner);
        game.UntilTrickEnds();
        Assert.False(game.ShowsText("board.movedaside"), "The word came again.");
    }
}
