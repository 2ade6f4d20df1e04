using Game.CoreKernel.Gemlace.Solver;
using Game.Levels;

namespace Gemlace.Bake.Tests;

public class ShippedLevelsTests
{
    public static TheoryData<string, int> Folders => new() { { "levels/saga", 100 }, { "levels/daily", 28 }, { $"{Bakery.PackFolder}/levels", 12 } };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheSolverWinsEveryLevelWithoutTricksOrPurchases(string folder, int count)
    {
        var files = Directory.GetFiles(Repository.PathOf($"assets/{folder}"), "*.json");

        Assert.Equal(count, files.Length);
        Assert.All(files, file =>
        {
            using var run = Run.Begin();
            var board = (BoardConfig)DataAsset.Parse<LevelConfig>(File.ReadAllText(file), file).Data!;
            Assert.Empty(LevelRules.Check(board));
            Assert.NotNull(Loop.Finish(HeadlessBoard.CountMovesToWin(board)));
        });
    }

    [Fact]
    public void BakingAgainGivesTheShippedBytes()
    {
        var bakery = new Bakery(PictureLibrary.Load(Repository.PathOf("assets/pictures")).Pages);

        Assert.Empty(bakery.Problems);
        Assert.All(bakery.Files, file => Assert.Equal(File.ReadAllText(Repository.PathOf($"assets/{file.Key}")), file.Value));
    }
}
