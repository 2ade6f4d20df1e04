/*
 * Holds the levels and campaign files in assets to the pictures they come from. Levels are checked
 * by solving each one, and by baking the picture library again and comparing the text; the
 * server's seed and the daily weeks are compared with what the assets and pictures give. A changed
 * picture therefore has to be baked again, and its files shipped with it, before these tests pass.
 */
using System.Text.Json;
using Game.CoreKernel.Gemlace.Solver;
using Game.Levels;

namespace Gemlace.Bake.Tests;

public class ShippedLevelsTests
{
    public static TheoryData<string, int> Folders => new() { { "levels/saga", 100 }, { "levels/daily", 28 }, { $"{Bakery.PackFolder}/levels", 12 }, { "levels/locations", 33 }, { "levels/lavaquest", 6 }, { "levels/dressup", 26 }, { "levels/perfectlevel", 7 } };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheSolverWinsEveryLevelWithoutTricksOrPurchases(string folder, int count)
    {
        var files = Directory.GetFiles(Repository.PathOf($"assets/{folder}"), "*.json");

        // Assert.All passes on an empty list, so the count has to be settled first.
        Assert.Equal(count, files.Length);
        Assert.All(files, file =>
        {
            using var run = Run.Begin();
            var board = (BoardConfig)DataAsset.Parse<LevelConfig>(File.ReadAllText(file), file).Data!;
            Assert.Empty(LevelRules.Check(board));
            // A null result fails the level, and so does a single broken rule above, before the
            // solver starts.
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

    // The local level server starts from its own copies of the saga's boards: a picture baked anew reaches them too,
    // or a player of the server's levels would meet the colours as they were.
    [Fact]
    public void TheLevelServersSeedHoldsTheShippedSagaAsBaked()
    {
        using var run = Run.Begin();
        var seed = ServerSeed.From(Repository.PathOf("assets"));

        Assert.All(seed, file => Assert.Equal(file.Value, File.ReadAllText(Repository.PathOf($"assets/{file.Key}"))));
        // The loop looks only at files the seed expects; equal counts rule out extra ones left in
        // the folder.
        Assert.Equal(seed.Count, Directory.GetFiles(Repository.PathOf($"assets/{ServerSeed.Folder}"), "*.json", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void TheDailyWeeksListEveryDailyPictureWithItsSizeAndDifficulty()
    {
        var pictures = PictureLibrary.Load(Repository.PathOf("assets/pictures")).Pages
            .Where(page => page.Collection == "daily")
            .SelectMany(page => page.Pictures)
            .ToList();
        var json = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
        var entries = Directory.GetFiles(Repository.PathOf("assets/campaigns/ExtendedContent/ExtendedDailyPicture/daily_pictures/weeks"))
            .SelectMany(week => JsonDocument.Parse(File.ReadAllText(week), json).RootElement.GetProperty("levels").EnumerateArray())
            .OrderBy(entry => entry.GetProperty("index").GetInt32())
            .ToList();

        // Indexes must run from 1 without gaps or repeats. Zip below stops at the shorter list, so
        // this check is also what makes it reach every picture.
        Assert.Equal(Enumerable.Range(1, pictures.Count), entries.Select(entry => entry.GetProperty("index").GetInt32()));
        Assert.All(entries.Zip(pictures), pair =>
        {
            var (entry, picture) = pair;
            // An entry without a difficulty counts as Easy, so only Hard has to be written out.
            var shown = (entry.GetProperty("boardSize").GetString(), entry.TryGetProperty("difficulty", out var difficulty) ? difficulty.GetString() : "Easy");
            Assert.Equal(($"{SagaFile.SizeOf(picture.Grid.Cells.Count())}", picture.Design.Is(LevelKind.Hard) ? "Hard" : "Easy"), shown);
            Assert.Equal($"levels/daily/Daily_{entry.GetProperty("index").GetInt32():D4}", entry.GetProperty("level").GetString());
        });
    }
}
