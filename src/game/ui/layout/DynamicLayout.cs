namespace Core.UI;

/// <summary>Hands out empty slots spread over several rows or columns, and makes way for a stand-in while it has none.</summary>
internal sealed class DynamicLayout : Component
{
    internal required LayoutGroup[] _groups;
    internal int _groupSizeLimit = 6;
    internal Node? _replaceLayout;

    /// <summary>The room a slot takes in a row or column; a grid gives its own cell size.</summary>
    internal Vector2 _slotSize = new(100);

    public Node AddChild()
    {
        Node.SetActive(true);
        _replaceLayout?.SetActive(false);

        var groups = _groups.Where(group => group.IsAlive()).Select(group => group.Node).ToList();
        var chosen = groups.Find(group => group.Children.Count < _groupSizeLimit)
            ?? groups.MinBy(group => group.Children.Count)
            ?? throw new InvalidOperationException("Dynamic Layout has no valid groups!");

        var slot = new Node("ElementRoot") { Size = _slotSize };
        slot.SetParent(chosen);
        chosen.SetActive(true);
        return slot;
    }

    /// <summary>Destroys the slots, not this component.</summary>
    public new void Destroy()
    {
        foreach (var group in _groups)
        {
            foreach (var slot in group.Node.Children.Reverse().ToList())
                slot.DestroyNow();
            group.Node.SetActive(false);
        }

        Node.SetActive(false);
        _replaceLayout?.SetActive(true);
    }
}
