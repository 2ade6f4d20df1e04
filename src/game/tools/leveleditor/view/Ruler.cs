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
