namespace Game.DressUp;

/// <summary>
/// An event's figure on its hub row, shop card and pop-ups: she wears what the player has won, and the pieces still to
/// win stand on her in the pale striped form of the main window, so that nothing reads as worn before it is won. Before
/// anything is won, the first piece of each type shows her off that way.
/// </summary>
internal sealed class DressUpFigurePreview : Component
{
    internal required IReadOnlyList<(int ItemIndex, Node Picture, Node Pattern)> _pieces;

    /// <summary>The pieces worn, drawn whole, and the pieces waiting to be won, drawn in their striped form.</summary>
    public void Show(IReadOnlyCollection<int> worn, IReadOnlyCollection<int> waiting)
    {
        foreach (var (index, picture, pattern) in _pieces)
        {
            var wearing = worn.Contains(index);
            picture.SetActive(wearing);
            pattern.SetActive(!wearing && waiting.Contains(index));
        }
    }

    /// <summary>The figure as an invitation: nothing worn, every other piece (the first of each type) waiting.</summary>
    public void ShowInvitation() => Show([], [.. _pieces.Where((_, place) => place % 2 == 0).Select(piece => piece.ItemIndex)]);
}
