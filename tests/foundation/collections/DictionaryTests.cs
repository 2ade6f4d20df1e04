/*
 * Tests the dictionary types, the tree and the pooled lists, chiefly for the order of their
 * entries and their treatment of nulls. An ordered or indexed dictionary keeps an entry's position
 * when its value is set again, and Properties turns values into text as they come in. Most
 * expectations therefore depend on the exact sequence of edits made before them.
 */
using System.Globalization;

namespace Core.Tests;

public class DictionaryTests
{
    [Fact]
    public void OrderedKeysKeepTheirPlaceUntilRemoved()
    {
        var map = new OrderedDictionary<string, object> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = null };
        // Setting "a" again keeps its place, whereas "b" is removed and merged back, so it moves
        // to the end.
        map["a"] = 9;
        map.Remove("b");
        map.Merge("b", 5, ignoreNulls: true).Insert(0, "x", 0);

        Assert.Throws<ArgumentException>(() => map.Insert(1, "c", 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.Insert(6, "y", 7));
        // A missing key reads as null instead of throwing. Values leaves out the null stored under
        // "d", so it has four items against five keys.
        Assert.Null(map["y"]);
        Assert.Equal(["x", "a", "c", "d", "b"], map.Keys);
        Assert.Equal([0, 9, 3, 5], map.Values);
        Assert.Equal(["x", "a", "c", "b"], map.Cleanup().Keys);
    }

    [Theory]
    [InlineData(-1200, "-1200")]
    [InlineData(true, "True")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(1.0 / 3, "0.333333333333333")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1e15, "1E+15")]
    [InlineData(Period.D1, "D1")]
    public void PropertiesAreTextInAnyCulture(object value, string text)
    {
        // The conversion to Properties runs while the decimal separator is a comma, so a
        // culture-dependent conversion would give "0,0001". The culture is put back before the
        // assertion, and the null entry is dropped on the way.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Properties properties = new OrderedDictionary<string, object?> { ["missing"] = null, ["key"] = value };
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(KeyValuePair.Create("key", text), Assert.Single(properties));
    }

    [Fact]
    public void PropertiesTreatNullsByHowTheyCameIn()
    {
        // Add drops a null value or a null key, the indexer stores null as an empty text, and
        // Merge skips null unless told otherwise. "raw" then holds a real null, which Clone leaves
        // out.
        var properties = new Properties { { "added", null }, { null, 1 } };
        properties["set"] = null;
        properties.Merge("skipped", null).Merge("raw", null, ignoreNulls: false);

        Assert.Equal(["set", "raw"], properties.Keys);
        Assert.Equal(KeyValuePair.Create("set", ""), Assert.Single(properties.Clone()));
    }

    [Fact]
    public void IndexedEntriesMoveOnlyWhenSorted()
    {
        var board = new IndexedDictionary<string, int> { ["a"] = 3, ["b"] = 5, ["c"] = 1 };
        board.Sort((left, right) => right.Value.CompareTo(left.Value));
        // Sorting put the entries in the order b, a, c. The new 9 would rank first, but "a" stays
        // at index 1 until the next Sort.
        board["a"] = 9;

        Assert.Equal(KeyValuePair.Create("a", 9), board.Get(1));
        // Removing by pair needs the current value to match as well, and 3 has been replaced by 9.
        Assert.False(board.Remove(KeyValuePair.Create("a", 3)));
        Assert.True(board.Remove(KeyValuePair.Create("a", 9)));
        Assert.Equal(["b", "c"], board.Select(pair => pair.Key));
        Assert.Equal(-1, board.IndexOfKey("a"));
    }

    [Fact]
    public void TreeFlattensToPathsAndSurvivesARefusedMove()
    {
        var tree = new TreeRoot<int, int> { { [1, 2], 5 }, { [0, 2], 9 }, { [1], 3 } };
        // Node 0 already has a child 2, so the move is refused. The child must still be found
        // under node 1 afterwards, as "1/2=5" shows.
        Assert.Throws<ArgumentException>(() => tree.Get(0)!.Add(tree.Get(1)!.Get(2)!));

        Assert.Equal(["1=3", "1/2=5", "2=9"], tree.Flatten().Select(entry => $"{string.Join('/', entry.Key)}={entry.Value}"));
    }

    [Fact]
    public void ScopesLendDistinctObjectsAndTakeThemBackEmpty()
    {
        using var run = Run.Begin();
        List<int> outer;
        using (ListScope<int>.Create(out outer))
        using (ListScope<int>.Create(out var inner))
        {
            outer.Add(1);
            Assert.NotSame(outer, inner);
        }

        using var scope = ListScope<int>.Create(out var again);
        // The inner list was returned first and the outer one last, so the outer is lent next,
        // cleared of its 1.
        Assert.Same(outer, again);
        Assert.Empty(again);
    }
}
