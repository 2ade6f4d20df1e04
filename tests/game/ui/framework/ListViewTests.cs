/*
 * Checks that a list reuses its rows from one Spawn to the next. The constructor files two row
 * templates and places the list, and the Spawn helper turns a line of names into models and waits
 * for the list to finish.
 */
using Gemlace.Testing;

namespace Game.Tests;

public sealed class ListViewTests : IDisposable
{
    private readonly Journey _game = UIBench.Launch();
    private readonly ListView _list = Kit.Column().AsList();

    public ListViewTests()
    {
        BenchExtensions.Provide("test/A", () => new Node().Add<Row>());
        BenchExtensions.Provide("test/B", () => new Node().Add<Row>());
        _game.Place(_list);
    }

    public void Dispose() => _game.Dispose();

    // A model's first letter names its template; X has none.
    [Theory]
    [InlineData("A1 A2 A3", "A4 A5", "A4 A5", 3)]
    [InlineData("A1 A2 B1", "A3 B2 A4", "A3 B2 A4", 3)]
    [InlineData("A1", "B1 A2 B2 A3 A4", "B1 A2 B2 A3 A4", 5)]
    [InlineData("A1", "X A2", "A2", 1)]
    [InlineData("A1 B1", "", "", 2)]
    public void ASecondSpawnCreatesOnlyTheShortfall(string first, string second, string shown, int created)
    {
        Spawn(first);
        // From "A1" to "B1 A2 B2 A3 A4" one A row is reused, and two A and two B rows are added,
        // which makes five.
        Spawn(second);

        Assert.Equal(shown, string.Join(' ', _list.Node.ActiveChildren().Select(child => child.Require<Row>().Shown)));
        Assert.Equal(shown, string.Join(' ', _list.ActiveInstances<Row>().Select(row => row.Model)));
        // Inactive children count too: spawning nothing after "A1 B1" still leaves two.
        Assert.Equal(created, _list.Node.Children.Count);
    }

    [Fact]
    public void AnItemDestroyedElsewhereIsReplaced()
    {
        Spawn("A1 A2");
        // The list is not told, so its next Spawn must not count on this row.
        _list.Instances[0].Node.DestroyNow();
        Spawn("A3 A4");
        Assert.Equal(2, _list.ActiveInstances().Count);
    }

    private void Spawn(string models) => _game.Finish(_list.Spawn<string, Row>(
        models.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        model => model == "X" ? null : new PrefabReference($"test/{model[0]}")));

    private sealed class Row : ListViewComponent<string>
    {
        public string? Shown { get; private set; }

        protected override async Task OnInitialize(CancellationToken token)
        {
            // Sets Shown a frame late, so the test fails if Spawn finishes before its rows have
            // initialised.
            await Wait.NextFrame(token);
            Shown = Model;
        }
    }
}
