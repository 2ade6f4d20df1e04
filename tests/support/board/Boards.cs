namespace Gemlace.Testing;

/// <summary>Small boards written as text, and large ones made up at random.</summary>
internal static class Boards
{
    /// <summary>
    /// Rows from the top. A cell is its colour and its diamond, "Ab"; "A." is empty and "--" is a hole. A is <c>Block0</c>.
    /// </summary>
    public static BoardConfig Parse(int stashSize, params string[] rows)
    {
        var cells = rows.Reverse().Select(row => row.Split(' ')).ToList();
        var config = new BoardConfig(cells[0].Length, cells.Count, stashSize);
        config.SetLayout(
            from item in config.Layout
            let text = cells[item.Y][item.X]
            where text != "--"
            select new BoardLayoutItem(item.X, item.Y, TypeOf(text[0]), TypeOf(text[1])));
        return config;
    }

    /// <summary>The model's rows in the form that <see cref="Parse"/> reads, joined by " / ", and then the stash.</summary>
    public static string Draw(BoardModel model)
    {
        var rows = Enumerable.Range(0, model.Size.Y).Reverse()
            .Select(y => string.Join(' ', Enumerable.Range(0, model.Size.X).Select(x => Draw(model.GetCell(x, y)))));
        return $"{string.Join(" / ", rows)} [{string.Concat(model.Stash.Blocks.Select(LetterOf))}]";
    }

    public static BoardConfig With(this BoardConfig config, params IMechanicConfig[] mechanics)
    {
        config.SetMechanics(config.Mechanics.Concat(mechanics));
        return config;
    }

    /// <summary>Cuts the board into segments of whole columns, from the left.</summary>
    public static BoardConfig InColumns(this BoardConfig config, int width)
    {
        config.SetSegments(config.Layout
            .GroupBy(item => item.X / width)
            .Select(columns => new LevelSegment(columns.Key, [.. columns.Select(item => item.Position)])));
        return config;
    }

    /// <summary>A valid level: blots of colour with a few holes, and each segment's own diamonds dealt over it in clumps.</summary>
    public static BoardConfig Random(int seed, int side, int colors, int stashSize, int segments = 1)
    {
        var random = new Random(seed);
        var config = new BoardConfig(side, side, stashSize);
        var blots = Enumerable.Range(0, 2 * colors).Select(_ => RandomCell()).ToList();
        config.SetLayout(config.Layout.Where(item => item.Y < 2 || random.Next(25) > 0));
        config.InColumns((side + segments - 1) / segments);
        foreach (var segment in config.GetPlayedSegments())
        {
            var items = config.Layout.Where(item => segment.Contains(item.Position)).ToList();
            foreach (var item in items)
                item.SetColor((BlockType)(Nearest(blots, item) % colors));

            // Two colours at least, so that there is something to misplace.
            items[0].SetColor((BlockType)(((int)items[1].Color + 1) % colors));
            var clumps = Enumerable.Range(0, colors).Select(_ => RandomCell()).ToList();
            var diamonds = items.Select(item => item.Color).Order();
            foreach (var (item, diamond) in items.OrderBy(item => Nearest(clumps, item)).Zip(diamonds))
                item.SetBlockType(diamond);

            if (items.TrueForAll(item => item.BlockType == item.Color))
            {
                items[0].SetBlockType(items[1].Color);
                items[1].SetBlockType(items[0].Color);
            }
        }

        return config;

        Vector2Int RandomCell() => new(random.Next(side), random.Next(side));
    }

    private static int Nearest(List<Vector2Int> points, BoardLayoutItem item) =>
        points.Index().MinBy(point => (point.Item - item.Position).LengthSquared()).Index;

    private static string Draw(CellModel? cell) => cell is null ? "--" : $"{char.ToUpperInvariant(LetterOf(cell.Color))}{LetterOf(cell.BlockType)}";

    private static BlockType TypeOf(char letter) => letter == '.' ? BlockType.None : (BlockType)(char.ToLowerInvariant(letter) - 'a');

    private static char LetterOf(BlockType type) => type == BlockType.None ? '.' : (char)('a' + (int)type);
}
