namespace Gemlace.Engine.Tests;

public sealed class LoadAheadTests
{
    private const int Chests = 300;

    // A worker loading ahead and the loop asking for the same assets, in the opposite order, each of them referring to
    // the next in a circle: every key still gives one object, read in full, to both.
    [Fact]
    public void AWorkerAndTheLoopReadingTheSameAssetsShareOneWholeObjectForEachKey()
    {
        using var sandbox = new AssetSandbox([.. Enumerable.Range(0, Chests).Select(Chest)]);
        sandbox.AddCatalog();
        IReadOnlyList<ChestConfig>? ahead = null;
        using var done = new ManualResetEventSlim();

        Assets.LoadAhead(() =>
        {
            ahead = Assets.All<ChestConfig>();
            done.Set();
        });
        var onLoop = Enumerable.Range(0, Chests).Reverse().Select(number => Assets.Get<ChestConfig>($"chests/{number}")).ToList();
        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));

        var byName = ahead!.ToDictionary(chest => chest.AssetName);
        Assert.Equal(Chests, byName.Count);
        foreach (var (chest, number) in onLoop.Select((chest, index) => (chest, Chests - 1 - index)))
        {
            Assert.Same(byName[$"{number}"], chest);
            Assert.Equal((number, 1), (chest.Price, chest.RulesAtLoad));
            Assert.Same(byName[$"{(number + 1) % Chests}"], chest.Next);
        }
    }

    // What fails ahead is met again, and reported, where the loop asks.
    [Fact]
    public void AFaultAheadIsLeftForTheLoop()
    {
        using var sandbox = new AssetSandbox(("chests/bad.json", """{ "$type": "ChestConfig", "cost": "many" }"""));
        sandbox.AddCatalog();
        using var done = new ManualResetEventSlim();

        Assets.LoadAhead(() =>
        {
            try
            {
                _ = Assets.Get<ChestConfig>("chests/bad");
            }
            finally
            {
                done.Set();
            }
        });
        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));

        Assert.Contains("cost", Assert.Throws<AssetException>(() => Assets.Get<ChestConfig>("chests/bad")).Message);
    }

    private static (string, string) Chest(int number) =>
        ($"chests/{number}.json", $$"""{ "$type": "ChestConfig", "cost": {{number}}, "rules": ["AlwaysRule"], "next": "chests/{{(number + 1) % Chests}}" }""");
}
