namespace Gemlace.Engine;

/// <summary>
/// Lays children out left to right at the widths they ask for, and starts a new row below when the next one would pass
/// the right edge. Its height is that of its rows, so it follows its width.
/// </summary>
public sealed class WrapLayoutGroup : LayoutGroup
{
    private readonly List<(Node Child, float Width, float Height)> _items = [];

    public float Spacing { get; set => Set(ref field, value); }

    public float RowSpacing { get; set => Set(ref field, value); }

    /// <summary>
    /// When above zero, the group asks for no more width than this: children that would not fit go on to even rows,
    /// as many as the width needs. At zero it asks for all its children side by side.
    /// </summary>
    public float MaxRowWidth { get; set => Set(ref field, value); }

    /// <summary>Centres each row in the width, where rows otherwise start at the left.</summary>
    public bool CenterRows { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        Collect();
        var padding = Padding.Total(axis);
        if (axis == Axis.Horizontal)
        {
            var widest = _items.Count > 0 ? _items.Max(static item => item.Width) : 0;
            var row = _items.Sum(static item => item.Width) + Spacing * Math.Max(0, _items.Count - 1);
            if (MaxRowWidth > 0 && row > MaxRowWidth)
            {
                // Shares the children out over the fewest rows, about evenly, rather than filling the first ones.
                var rows = MathF.Ceiling(row / MaxRowWidth);
                row = MathF.Min(MaxRowWidth, row / rows + widest / 2);
            }

            return new LayoutSize(widest + padding, row + padding, 0);
        }

        var height = Rows().Sum(static row => row.Height) + RowSpacing * Math.Max(0, Rows().Count - 1);
        return new LayoutSize(height + padding, height + padding, 0);
    }

    public override void Arrange(Axis axis)
    {
        Collect();
        var offset = Padding.Leading(Axis.Vertical);
        foreach (var (start, count, height) in Rows())
        {
            var x = Padding.Leading(Axis.Horizontal);
            if (CenterRows)
                x += (InnerSize(Axis.Horizontal) - RowWidth(start, count)) / 2;
            for (var i = start; i < start + count; i++)
            {
                var (child, width, childHeight) = _items[i];
                if (axis == Axis.Horizontal)
                    Place(child, axis, x, width);
                else
                    Place(child, axis, offset + (height - childHeight) / 2, childHeight);
                x += width + Spacing;
            }

            offset += height + RowSpacing;
        }
    }

    private void Collect()
    {
        _items.Clear();
        foreach (var child in CollectChildren())
            _items.Add((child, Wish(child, Axis.Horizontal), Wish(child, Axis.Vertical)));
    }

    /// <summary>The rows as runs of items: where each begins, how many it holds, and its height.</summary>
    private List<(int Start, int Count, float Height)> Rows()
    {
        var rows = new List<(int, int, float)>();
        var room = InnerSize(Axis.Horizontal);
        var (start, used, height) = (0, 0f, 0f);
        for (var i = 0; i < _items.Count; i++)
        {
            var width = _items[i].Width;
            if (i > start && used + Spacing + width > room)
            {
                rows.Add((start, i - start, height));
                (start, used, height) = (i, 0, 0);
            }

            used += (i > start ? Spacing : 0) + width;
            height = MathF.Max(height, _items[i].Height);
        }

        if (_items.Count > start)
            rows.Add((start, _items.Count - start, height));
        return rows;
    }

    private float RowWidth(int start, int count)
    {
        var width = Spacing * Math.Max(0, count - 1);
        for (var i = start; i < start + count; i++)
            width += _items[i].Width;
        return width;
    }

    private static float Wish(Node child, Axis axis)
    {
        var wish = Layout.Measure(child, axis);
        return wish.Preferred >= 0 ? MathF.Max(wish.Preferred, wish.Min) : MathF.Max(child.Size.Along(axis), wish.Min);
    }
}
