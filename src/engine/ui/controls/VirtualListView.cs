namespace Gemlace.Engine;

/// <summary>
/// A list of many items of one height over a scroll view. Only the rows in sight exist: each is made once by
/// <see cref="MakeItem"/> and bound again to whatever item scrolls under it. A click selects its item; with Control (or
/// Command) it adds or takes away one, with Shift it takes the run from the item clicked last. Code may select too.
/// </summary>
public sealed class VirtualListView : Component
{
    private readonly List<Row> _rows = [];
    private readonly SortedSet<int> _selected = [];
    private int _anchor = -1;
    private (float Top, float Height, int Count) _laid = (float.NaN, 0, -1);

    /// <summary>Its content is a band at the top of its viewport, whose height the list sets.</summary>
    public required ScrollRect Scroll { get; init; }

    /// <summary>Makes a row: a node with a graphic that takes the pointer.</summary>
    public required Func<Node> MakeItem { get; init; }

    public required Action<Node, int> BindItem { get; init; }

    /// <summary>Tells a bound row whether its item is selected.</summary>
    public Action<Node, bool>? ShowSelected { get; init; }

    public float ItemHeight { get; init; } = 80;

    public bool MultiSelect { get; set; } = true;

    public int ItemCount { get; private set; }

    /// <summary>The rows made so far; no more than fill the viewport and one.</summary>
    public int RowCount => _rows.Count;

    public IReadOnlyCollection<int> SelectedIndices => _selected;

    /// <summary>Raised after a click or a notifying <see cref="SetSelection"/> changed what is selected.</summary>
    public event Action<IReadOnlyCollection<int>>? SelectionChanged;

    /// <summary>Sets how many items there are and binds the rows in sight again; a selection beyond the end is dropped.</summary>
    public void SetItemCount(int count)
    {
        ItemCount = Math.Max(0, count);
        _selected.RemoveWhere(index => index >= ItemCount);
        Scroll.Content.Height = ItemCount * ItemHeight;
        Rebind();
    }

    /// <summary>Binds every row in sight again, for items whose content changed.</summary>
    public void Rebind()
    {
        _laid = (float.NaN, 0, -1);
        Lay();
    }

    public void SetSelection(IEnumerable<int> indices, bool notify = true)
    {
        _selected.Clear();
        foreach (var index in indices)
        {
            if (index >= 0 && index < ItemCount && (MultiSelect || _selected.Count == 0))
                _selected.Add(index);
        }

        _anchor = _selected.Count > 0 ? _selected.Min : -1;
        ShowSelection();
        if (notify)
            SelectionChanged?.Invoke(_selected);
    }

    /// <summary>Brings the item's row into sight at the top.</summary>
    public void ScrollTo(int index) =>
        Scroll.Content.AnchoredPosition = Scroll.Content.AnchoredPosition with { Y = Math.Clamp(index, 0, Math.Max(ItemCount - 1, 0)) * ItemHeight };

    /// <summary>What a click on the item's row does, with the modifier keys held now.</summary>
    public void Click(int index)
    {
        if (index < 0 || index >= ItemCount)
            return;

        var adds = MultiSelect && (Input.GetKey(Key.Control) || Input.GetKey(Key.Command));
        if (MultiSelect && Input.GetKey(Key.Shift) && _anchor >= 0)
        {
            _selected.Clear();
            for (var i = Math.Min(_anchor, index); i <= Math.Max(_anchor, index); i++)
                _selected.Add(i);
        }
        else if (adds)
        {
            if (!_selected.Remove(index))
                _selected.Add(index);
            _anchor = index;
        }
        else
        {
            _selected.Clear();
            _selected.Add(index);
            _anchor = index;
        }

        ShowSelection();
        SelectionChanged?.Invoke(_selected);
    }

    protected override void LateUpdate() => Lay();

    private void Lay()
    {
        var (top, height) = (Math.Max(Scroll.Content.AnchoredPosition.Y, 0), Scroll.Viewport.Height);
        if ((top, height, ItemCount) == _laid)
            return;

        _laid = (top, height, ItemCount);
        var first = (int)(top / ItemHeight);
        var shown = Math.Clamp(ItemCount - first, 0, (int)MathF.Ceiling(height / ItemHeight) + 1);
        while (_rows.Count < shown)
            _rows.Add(MakeRow());

        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Node.SetActive(i < shown);
            if (i >= shown)
                continue;

            row.Index = first + i;
            row.Node.At(0, -row.Index * ItemHeight);
            BindItem(row.Node, row.Index);
            ShowSelected?.Invoke(row.Node, _selected.Contains(row.Index));
        }
    }

    private Row MakeRow()
    {
        var node = MakeItem().Band(Anchor.UpperCenter, ItemHeight);
        var row = node.Add(new Row { List = this });
        Scroll.Content.With(node);
        return row;
    }

    private void ShowSelection()
    {
        foreach (var row in _rows)
        {
            if (row.Node.ActiveSelf)
                ShowSelected?.Invoke(row.Node, _selected.Contains(row.Index));
        }
    }

    private sealed class Row : Component, IPointerClickHandler
    {
        public required VirtualListView List { get; init; }

        public int Index { get; set; }

        public void OnPointerClick(PointerEvent pointer)
        {
            if (pointer.IsPrimary)
                List.Click(Index);
        }
    }
}
