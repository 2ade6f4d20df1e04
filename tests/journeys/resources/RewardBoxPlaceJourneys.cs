using Core.UI;
using Game;
using Game.RewardBox;

namespace Gemlace.Journeys.Resources;

/// <summary>The reward box in the level's HUD: a gift over a bar, clear of the settings button, in a tall window and a wide one.</summary>
public sealed class RewardBoxPlaceJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBoxStandsWholeUnderTheSettingsButton(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Chain) with { ScreenSize = new Vector2Int(width, height) });
        game.ClickTile(16);
        var model = game.UntilBoardIsReady().Model;
        var view = game.Sees<Game.RewardBox.RewardBoxProgressBarView>();
        game.SolveBoard(until: () => view._box.ActiveInHierarchy && model.MoveCount >= 3);
        game.Wait(1);
        Assert.True(view._box.ActiveInHierarchy, "The reward box does not show.");
        game.Picture($"resources/reward-box-begun-{width}x{height}");
        var box = view._box.WorldRect;
        var gear = game.Sees<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>().Node.WorldRect;
        Assert.True(box.YMax < gear.Y, $"The reward box at {box} touches the settings button at {gear}.");
        Assert.True(box.XMax <= gear.XMax + gear.Width / 2, $"The reward box at {box} reaches past the settings button at {gear}.");
    }

    // The words that say what the box is fall over the board's top cells in a tall window. A click on them is theirs, as
    // any click on a bubble: they stay, and it lifts none of the diamonds they hide.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AClickOnTheBoxsWordsOverTheBoardLiftsNothing(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox(RewardBoxType.Chain) with { ScreenSize = new Vector2Int(width, height) });
        game.ClickTile(16);
        var board = game.UntilBoardIsReady();
        game.SeesText(RewardBoxWidgetView.FillingTooltip);
        game.Wait(0.5);
        game.Picture($"resources/reward-box-words-{width}x{height}", settleSeconds: 0);

        var words = Journey.RectOf(game.Sees<Tooltip>().Root);
        var cell = board.Model.AllCells.Where(candidate => !candidate.IsComplete() && !candidate.IsHidden())
            .Select(candidate => candidate.Position).Where(position => words.Contains(game.PointOf(position)))
            .Cast<Vector2Int?>().FirstOrDefault();
        var point = cell is { } under ? game.PointOf(under) : words.Center;
        game.ClickAt(point);
        game.Wait(0.5);
        Assert.True(board.Model.SelectedBlocks.Count == 0, $"A click on the words at {point} lifted {board.Model.SelectedBlocks.Count} diamonds.");
        Assert.True(game.ShowsText(RewardBoxWidgetView.FillingTooltip), "The words went at a click on them.");
    }
}
