/*
 * Gives two-dimensional arrays LINQ-style calls, which they lack because a T[,] does not implement
 * the generic IEnumerable. Flatten makes a lazy typed sequence of the cells, on which the plain
 * Where, Count and Any build. The indexed ForEach passes each cell with its two positions, and
 * Select, Fill and CopyTo do their writing through it.
 */
namespace Core;

// Grids are walked with the first index outermost: on the board, column by column.
public static partial class CollectionExtensions
{
    public static IEnumerable<T> GetAllValues<T>(this T[,,] self)
    {
        foreach (var item in self)
            yield return item;
    }

    public static IEnumerable<T> Flatten<T>(this T[,] self)
    {
        foreach (var item in self)
            yield return item;
    }

    public static IEnumerable<T> ToEnumerable<T>(this T[,] self) where T : class? => self.Flatten();

    public static IEnumerable<T> Where<T>(this T[,] self, Func<T, bool> func) where T : class? => self.Flatten().Where(func);

    /// <summary>
    /// Deferred: the grid is read while the caller enumerates, so changes made in between show up
    /// in the results.
    /// </summary>
    public static IEnumerable<T> Where<T>(this T[,] self, Func<T, int, int, bool> func) where T : class?
    {
        for (var i = 0; i < self.GetLength(0); i++)
        {
            for (var j = 0; j < self.GetLength(1); j++)
            {
                if (func(self[i, j], i, j))
                    yield return self[i, j];
            }
        }
    }

    public static TResult[,] Select<T, TResult>(this T[,] self, Func<T, TResult> selector) =>
        self.Select((item, _, _) => selector(item));

    public static TResult[,] Select<T, TResult>(this T[,] self, Func<T, int, int, TResult> selector)
    {
        var result = new TResult[self.GetLength(0), self.GetLength(1)];
        self.ForEach((item, i, j) => result[i, j] = selector(item, i, j));
        return result;
    }

    /// <summary>
    /// In place and cell by cell, so a function that looks at the grid itself sees new values in
    /// the cells already visited.
    /// </summary>
    public static void Fill<T>(this T[,] self, Func<T, T> func) => self.ForEach((item, i, j) => self[i, j] = func(item));

    public static void FillAll<T>(this T[,] self, T value) => self.Fill(_ => value);

    public static void ForEach<T>(this T[,] self, Action<T> func)
    {
        foreach (var item in self)
            func(item);
    }

    public static void ForEach<T>(this T[,] self, Action<T, int, int> func)
    {
        for (var i = 0; i < self.GetLength(0); i++)
        {
            for (var j = 0; j < self.GetLength(1); j++)
                func(self[i, j], i, j);
        }
    }

    public static int Count<T>(this T[,] self) => self.Length;

    public static int Count<T>(this T[,] self, Func<T, bool> func) => self.Flatten().Count(func);

    /// <summary>
    /// Shallow: elements of a reference type are shared with the source.
    /// </summary>
    public static T[,] Copy<T>(this T[,] self) => (T[,])self.Clone();

    /// <summary>
    /// The target needs at least the source's size in both dimensions, or indexing throws midway;
    /// cells beyond that size keep their values.
    /// </summary>
    public static T[,] CopyTo<T>(this T[,] self, T[,] result)
    {
        self.ForEach((item, i, j) => result[i, j] = item);
        return result;
    }

    public static bool Any<T>(this T[,] self, Func<T, bool> func) => self.Flatten().Any(func);

    public static T First<T>(this T[,] self, Func<T, bool> func)
    {
        foreach (var item in self)
        {
            if (func(item))
                return item;
        }

        throw new InvalidOperationException("No elements found");
    }
}
