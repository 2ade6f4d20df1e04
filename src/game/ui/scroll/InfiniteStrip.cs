namespace Core.UI;

/// <summary>The endless mode of <see cref="InfiniteScroll"/>: carries items that leave one end of the content to the other.</summary>
internal sealed class InfiniteStrip(ScrollRect scrollRect, int itemCount, float threshold)
{
    private readonly List<LayoutController> _suspended = [];
    private List<Node>? _items;
    private Vector2 _length;

    public void Wrap()
    {
        foreach (var item in _items ??= SuspendLayout())
        {
            if (scrollRect.Horizontal)
                Wrap(item, Axis.Horizontal);
            if (scrollRect.Vertical)
                Wrap(item, Axis.Vertical);
        }
    }

    public void RestoreLayout()
    {
        foreach (var controller in _suspended)
            controller.Enabled = true;
        _suspended.Clear();
        _items = null;
    }

    // The layout places the items once; after that it would only undo their moves.
    private List<Node> SuspendLayout()
    {
        var content = scrollRect.Content;
        Layout.RebuildNow(content);
        _suspended.AddRange(content.Components.OfType<LayoutController>().Where(controller => controller.Enabled));
        foreach (var controller in _suspended)
            controller.Enabled = false;

        var items = content.Children.Where(child => child.ActiveSelf).ToList();
        if (items is [var first, var second, ..])
            _length = Vector2.Abs(second.AnchoredPosition - first.AnchoredPosition) * itemCount;
        return items;
    }

    private void Wrap(Node item, Axis axis)
    {
        var position = item.RectIn(scrollRect.Node).PointAt(item.Pivot).Along(axis);
        var margin = _length.Along(axis) / 2;
        var direction = position > margin + threshold ? -1 : position < -margin ? 1 : 0;
        if (direction == 0)
            return;

        item.AnchoredPosition += _length.Only(axis) * direction;

        // Rows run along their axis and columns against it.
        item.SiblingIndex = direction > 0 == (axis == Axis.Horizontal) ? int.MaxValue : 0;
    }
}
