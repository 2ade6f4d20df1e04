using Game.DressUp;

namespace Game.Tests;

public sealed class DressUpDisplayModelTests
{
    // Five types of two items each: type t wins items 2t-1 and 2t. Layer 1 holds types 1 and 2, layer 2 types 3 and 4,
    // layer 3 type 5 and a type the event does not know.
    private static readonly Dictionary<int, ItemTypeData> Types = Enumerable.Range(1, 5).ToDictionary(t => t, t => new ItemTypeData(t, [(2 * t) - 1, 2 * t]));

    private static readonly Dictionary<int, LayerData> Layers = new()
    {
        [3] = new LayerData(3, [5, 9]),
        [1] = new LayerData(1, [1, 2]),
        [2] = new LayerData(2, [3, 4]),
    };

    private static List<DisplayLayerSelection> Build(Dictionary<int, int> used, List<int> unlocked, bool state, List<int>? blocking = null, List<int>? actual = null) =>
        DressUpDisplayModel.BuildDisplaySelections(Types, Layers, used, unlocked, actual ?? unlocked, blocking, state ? 0 : 3, state);

    private static string Describe(List<DisplayLayerSelection> selections, bool state)
    {
        var snapshot = DressUpDisplayModel.BuildSnapshot(selections, state);
        return $"worn {string.Join(",", snapshot.EquippedByType.Select(p => $"{p.Key}:{p.Value}"))} | lit {string.Join(",", snapshot.HighlightByType.Select(p => $"{p.Key}:{p.Value}"))}";
    }

    [Theory]
    // Nothing won: the first three types in layer order, each with its first item.
    [InlineData("", "", false, "", "worn  | lit 1:1,2:3,3:5")]
    // A worn type counts nothing, so the next one comes in.
    [InlineData("1:2", "2", false, "", "worn 1:2 | lit 2:3,3:5,4:7")]
    // A type with a won item but none worn shows nothing.
    [InlineData("", "3", false, "", "worn  | lit 1:1,3:5,4:7")]
    // Past the limit a worn type still shows, but the first unworn one ends the layer and no later layer adds a highlight.
    [InlineData("4:8", "8", false, "", "worn 4:8 | lit 1:1,2:3,3:5")]
    // An unfinished blocking layer shows itself but nothing after it.
    [InlineData("3:6", "6", false, "1", "worn  | lit 1:1,2:3")]
    // The switch display points at every worn type and at no locked one.
    [InlineData("1:1,3:6,5:9", "1,6,9", true, "", "worn 1:1,3:6,5:9 | lit 1:1,3:6,5:9")]
    public void TheFigureWearsWhatIsWornAndPointsAtTheNextTypesToWin(string used, string unlocked, bool state, string blocking, string expected)
    {
        var worn = used.Length == 0 ? [] : used.Split(',').Select(p => p.Split(':')).ToDictionary(p => Number(p[0]), p => Number(p[1]));
        var won = unlocked.Length == 0 ? [] : unlocked.Split(',').Select(Number).ToList();
        var blocks = blocking.Length == 0 ? null : blocking.Split(',').Select(Number).ToList();

        Assert.Equal(expected, Describe(Build(worn, won, state, blocks), state));
    }

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void ALayerThatNamesAnUnknownTypeNeverCompletesAndALayerWithoutTypesAlwaysDoes()
    {
        Assert.False(DressUpDisplayModel.IsBlockingLayerCompleted(Layers[3], Types, [9, 10]));
        Assert.True(DressUpDisplayModel.IsBlockingLayerCompleted(new LayerData(4, []), Types, []));
        Assert.True(DressUpDisplayModel.IsBlockingLayerCompleted(Layers[1], Types, [2, 3]));
        Assert.DoesNotContain(Build([], [], false), layer => layer.IsEmpty);
    }

    [Fact]
    public void AWinNotYetSeenMovesTheHighlightToTheWornSideAndLightsTheNextType()
    {
        // The event record wears item 4 of type 2; the visual record has seen nothing of it yet.
        var seen = Build([], [], false, actual: [4]);
        var real = Build(new Dictionary<int, int> { [2] = 4 }, [4], false);

        var transition = DressUpDisplayModel.BuildTransition(DressUpDisplayModel.BuildSnapshot(seen, false), DressUpDisplayModel.BuildSnapshot(real, false));

        Assert.Equal([KeyValuePair.Create(2, 4)], transition.EquippedToShow);
        Assert.Equal([KeyValuePair.Create(2, 4)], transition.HighlightToHide);
        Assert.Equal([KeyValuePair.Create(4, 7)], transition.HighlightToShow);
        Assert.Empty(transition.EquippedToHide);
        Assert.True(transition.IsChanged);
    }

    [Fact]
    public void AReplacedItemHidesTheOldOneBeforeShowingTheNewAndTheSameSidesChangeNothing()
    {
        var before = DressUpDisplayModel.BuildSnapshot(Build(new Dictionary<int, int> { [1] = 1 }, [1, 2], true), true);
        var after = DressUpDisplayModel.BuildSnapshot(Build(new Dictionary<int, int> { [1] = 2 }, [1, 2], true), true);

        var transition = DressUpDisplayModel.BuildTransition(before, after);

        Assert.Equal([KeyValuePair.Create(1, 1)], transition.EquippedToHide);
        Assert.Equal([KeyValuePair.Create(1, 2)], transition.EquippedToShow);
        Assert.False(DressUpDisplayModel.BuildTransition(after, after).IsChanged);
    }
}
