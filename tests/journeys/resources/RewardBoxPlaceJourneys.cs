using Game;
using Game.RewardBox;

namespace Gemlace.Journeys.Resources;

/// <summary>The reward box in the level's HUD: a gift over a bar, clear of the settings button, in a tall window and a wide one.</summary>
public sealed class RewardBoxPlaceJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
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
        Assert.True(box.YMax <= gear.Y + gear.Height / 10, $"The reward box at {box} lies under the settings button at {gear}.");
        Assert.True(box.XMax <= gear.XMax + gear.Width / 2, $"The reward box at {box} reaches past the settings button at {gear}.");
    }
}
