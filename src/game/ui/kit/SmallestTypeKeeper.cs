namespace Core.UI;

/// <summary>
/// Keeps the words of a view that is drawn smaller than its full size at the game's smallest type: a gallery tile in
/// a short list, a card on the top bar's shortened shelf. The words written at that type or a little over, which the
/// smaller view would draw under it, are written larger by as much and keep that size where they must shrink to fit;
/// larger words keep their own sizes. Their boxes are made wide enough for it by the view.
/// </summary>
internal sealed class SmallestTypeKeeper : Component
{
    private readonly Dictionary<Label, (float Size, float Least)> _fullSizes = [];
    private float _drawnAt = 1;

    /// <summary>Sets the words under the node for a node drawn at this share of its full size.</summary>
    public static void DrawAt(Node node, float scale)
    {
        if (node.Get<SmallestTypeKeeper>() is { } keeper)
            keeper.Keep(scale);
        else if (!Mathf.Approximately(scale, 1))
            node.Add<SmallestTypeKeeper>().Keep(scale);
    }

    private void Keep(float scale)
    {
        if (Mathf.Approximately(scale, _drawnAt))
            return;

        _drawnAt = scale;
        if (_fullSizes.Count == 0)
        {
            foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
                _fullSizes[label] = (label.FontSize, label.MinFontSize);
        }

        var smallest = Kit.SmallestType / scale;
        foreach (var (label, (size, least)) in _fullSizes)
        {
            if (size >= Kit.SmallestType && label.IsAlive())
                (label.FontSize, label.MinFontSize) = size < smallest ? (smallest, smallest) : (size, least);
        }
    }
}
