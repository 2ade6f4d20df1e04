/*
 * Tests the list, dictionary, shuffle, random choice and grid helpers, above all at their edges:
 * bad indexes, empty collections, null entries and zero weights. Random outcomes are made
 * predictable either by weights that leave one candidate or by LastChoice, which returns the
 * highest value allowed and records the bounds it was given.
 */
namespace Core.Tests;

public class CollectionExtensionsTests
{
    /// <summary>
    /// The target index counts after the removal: taking "a" out of "abcd" leaves "bcd", and
    /// inserting at 2 gives "bcad". A target of 4 is out of range and leaves the list as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "bcad")]
    [InlineData(3, 1, "adbc")]
    [InlineData(1, 4, "abcd")]
    public void MoveShiftsWhatLiesBetween(int from, int to, string expected)
    {
        var list = "abcd".ToList();
        list.Move(from, to);
        Assert.Equal(expected, string.Concat(list));
    }

    [Fact]
    public void ListHelpersForgiveEmptyAndOutOfRange()
    {
        List<string> list = ["a", "b", "c"];

        Assert.Equal([("a", "b"), ("a", "c"), ("b", "c")], list.GetUniquePairs());
        // A negative chunk size counts by its magnitude, so three items split into 2 and 1, while
        // zero means one chunk with everything.
        Assert.Equal([2, 1], list.ChunkBy(-2).Select(chunk => chunk.Count));
        Assert.Equal(list, Assert.Single(list.ChunkBy(0)));
        Assert.Equal(2, list.ToArray().LastIndexOf(item => item != "b"));
        Assert.Equal("z", list.Get(3, "z"));
        // Pop takes the last item or the one at an index: "c", then "a", then "b". On the emptied
        // list Pop and Peek return null, which adds nothing to the text.
        Assert.Equal("cab", list.Pop() + list.Pop(0) + list.Pop() + list.Pop() + list.Peek());
        Assert.True(list.IsNullOrEmpty() && list.ToArray().IsNullOrEmpty());
    }

    [Fact]
    public void MergeSkipsNullKeysAndOptionallyNullValues()
    {
        using var run = Run.Begin();
        var log = new LogRecorder();
        var map = new Dictionary<string, string?> { ["a"] = "1" };

        // The null key is logged and skipped, and the null value for "a" leaves its "1" untouched.
        map.Merge(null, "x").Merge(new Dictionary<string, string?> { ["a"] = null, ["b"] = "2" }, ignoreNulls: true);

        Assert.Equal(["1", "2"], map.Values);
        Assert.True(log.Contains("Key is NULL, skipping!"));
    }

    [Fact]
    public void ShufflesWorkInPlaceWithFixedDraws()
    {
        var random = new LastChoice();
        List<int> list = [0, 1, 2, 3];
        int[] array = [0, 1, 2, 3, 4, 5];

        list.Shuffle(random);
        array.Shuffle(random, 2, 3);

        // Swapping positions 0, 1 and 2 in turn with the last gives 3,1,2,0, then 3,0,2,1, then
        // 3,0,1,2. The array call takes a start of 2 and a count of 3, so positions 0, 1 and 5
        // keep their values.
        Assert.Equal([3, 0, 1, 2], list);
        Assert.Equal([0, 1, 4, 2, 3, 5], array);
        Assert.Equal([(0, 4), (1, 4), (2, 4), (2, 5), (2, 5)], random.Draws);
        Assert.Same(list, list.Shuffle());
        Assert.Same(array, array.Shuffle());
    }

    [Fact]
    public void RandomChoiceHonoursWeightsAndExclusions()
    {
        using var run = Run.Begin();
        List<string> list = ["a", "b", "c"];

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("b", list.Random(item => item == "b" ? 5 : 0)));
        // With no weight to go by, a list falls back to its last item but a set to its first.
        Assert.Equal("c", list.Random(_ => 0));
        Assert.Equal("a", list.ToHashSet().Random(_ => 0));
        Assert.Equal("c", list.Random(["a", "b"]));
        Assert.Null(list.Random(list));
    }

    [Fact]
    public void GridsAreWalkedByColumnAndSkipHoles()
    {
        var cells = new[,] { { "00", "01", "02" }, { "10", "11", "12" }, { "20", "21", "22" } };
        var grid = new ReadOnly2dArray<string>(cells);

        Assert.Equal(["10", "12", "21", "01"], grid.GetNeighbors(new Vector2Int(1, 1)));
        Assert.Equal(["01", "02", "12"], cells.Where((_, x, y) => x < y));
        Assert.Equal(["00", "11", "22"], grid.Where((_, x, y) => x == y).Flatten().NotNull());

        // The grid wraps the array rather than copying it, so the hole made here shows in its
        // neighbours at once.
        cells[0, 1] = null!;
        Assert.Equal(["10"], grid.GetNeighbors(new Vector2Int(0, 0)));
        Assert.Equal("No elements found", Assert.Throws<InvalidOperationException>(() => cells.First(cell => cell == "01")).Message);
    }

    private sealed class LastChoice : Random
    {
        public List<(int, int)> Draws { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            Draws.Add((minValue, maxValue));
            return maxValue - 1;
        }
    }
}
