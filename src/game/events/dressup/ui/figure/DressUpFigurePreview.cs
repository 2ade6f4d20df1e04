namespace Game.DressUp;

/// <summary>
/// An event's figure on its hub row and shop card: in what she wears once the player has won something, so that the
/// card shows how far the event has come; before that in every other piece, the way the event shows her off.
/// </summary>
internal sealed class DressUpFigurePreview : Component
{
    internal required IReadOnlyList<(int ItemIndex, Node Picture)> _pieces;

    public void Show(IReadOnlyCollection<int> worn)
    {
        for (var place = 0; place < _pieces.Count; place++)
        {
            var (index, picture) = _pieces[place];
            picture.SetActive(worn.Count == 0 ? place % 2 == 0 : worn.Contains(index));
        }
    }
}
