namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Numbers along one edge of the board every few cells; its items are made once and reused.</summary>
internal sealed class Ruler : Component
{
    internal bool _inverted;
    internal bool _rotated;
    internal int _step = 5;
    internal float _stepToWorld = 1;

    private readonly Dictionary<int, RulerItem> _items = [];
    private int _size;

    /// <summary>The size of the numbers against that of one cell.</summary>
    public float TextScale { get; set; } = 1;

    /// <summary>Where the numbers of the stretches that reach onto the board stand, in world units.</summary>
    public IEnumerable<Rect> NumbersOnTheBoard() =>
        _items.Where(pair => pair.Value.Node.ActiveSelf && pair.Key < _size).Select(pair => pair.Value.NumberRect);

    /// <summary>The stretches in use.</summary>
    public IEnumerable<RulerItem> Items => _items.Values.Where(static item => item.Node.ActiveSelf);

    /// <summary>
    /// Past a corner of the board the stretches of two rulers reach into the same room, and their numbers could stand on
    /// each other ("15" over "10"). Of two numbers that touch, the one whose stretch ticks fewer of the board's cells
    /// stands further out from the board, clear of the other.
    /// </summary>
    public static void KeepNumbersApart(ReadOnlySpan<Ruler> rulers)
    {
        var items = new List<(Ruler Ruler, RulerItem Item)>();
        foreach (var ruler in rulers)
            items.AddRange(ruler.Items.Select(item => (ruler, item)));

        // The fullest stretches keep their places first.
        items.Sort(static (a, b) => b.Item.MarksShown.CompareTo(a.Item.MarksShown));
        var kept = new List<(Ruler Ruler, Rect Rect)>();
        foreach (var (ruler, item) in items)
        {
            var rect = item.NumberRect;
            var clear = 0f;
            foreach (var other in kept)
            {
                if (other.Ruler != ruler && other.Rect.Overlaps(rect))
                    clear = Math.Max(clear, Beyond(other.Rect, rect, item.Outwards));
            }

            item.MoveNumberOut(clear);
            kept.Add((ruler, item.NumberRect));
        }
    }

    // How far the box must go the given way to leave the other, with a little room between.
    private static float Beyond(Rect other, Rect box, Vector2 way)
    {
        const float room = 0.1f;
        return way.X > 0 ? other.XMax - box.X + room
            : way.X < 0 ? box.XMax - other.X + room
            : way.Y > 0 ? other.YMax - box.Y + room
            : box.YMax - other.Y + room;
    }

    public void Initialize(int size)
    {
        _size = size;
        foreach (var item in _items.Values)
            item.Node.SetActive(false);

        var limit = size % _step != 0 ? size + _step : size;
        for (var key = 0; key < limit; key += _step)
        {
            if (!_items.TryGetValue(key, out var item))
            {
                item = Assets.Get<Template>(RulerItem.Address).Instantiate<RulerItem>(Node);
                item.Node.LocalPosition = _rotated ? new Vector2(key * _stepToWorld, 0) : new Vector2(0, key * _stepToWorld);
                _items[key] = item;
            }

            item.Node.SetActive(true);
            item.Initialize(_rotated, _inverted, key + _step, size);
            item.SetTextScale(TextScale);
        }
    }
}
