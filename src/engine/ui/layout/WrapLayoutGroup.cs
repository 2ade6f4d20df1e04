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

    public override LayoutSize Measure(Axis axis)
    {
        Collect();
        var padding = Padding.Total(axis);
        if (axis == Axis.Horizontal)
        {
            var widest = _items.Count > 0 ? _items.Max(static item => item.Width) : 0;
            var row = _items.Sum(static item => item.Width) + Spacing * Math.Max(0, _items.Count - 1);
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

    private static float Wish(Node child, Axis axis)
    {
        var wish = Layout.Measure(child, axis);
        return wish.Preferred >= 0 ? MathF.Max(wish.Preferred, wish.Min) : MathF.Max(child.Size.Along(axis), wish.Min);
    }
}
