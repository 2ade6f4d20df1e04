namespace Game.DressUp;

/// <summary>
/// The art of one event's figure: the figure itself, the place of each item type's bubble, and the picture of each
/// clothing item. Every item is drawn on a canvas of the figure's size, so the pictures stack as the layers of the figure.
/// </summary>
internal sealed record DressUpFigure(string Folder, Tone Tone, IReadOnlyList<(int ItemType, float X, float Y)> Places, IReadOnlyList<(int ItemIndex, string Name)> Items)
{
    public const float Width = 840;
    public const float Height = 1260;

    public string Figure => $"{Folder}/figure";

    public string Item(string name) => $"{Folder}/{name}";

    public string Icon(string name) => $"{Folder}/{name}-icon";

    /// <summary>The figure in every other item, the way the event's cards and pop-ups show her off.</summary>
    public Node Dressed(float height) => Preview(height, out _);

    /// <summary>The figure with every item drawn in its layer, of which the preview shows those she wears.</summary>
    public Node Preview(float height, out DressUpFigurePreview preview)
    {
        var width = height * Width / Height;
        List<(int ItemIndex, Node Picture)> pieces = [.. Items.Select(item => (item.ItemIndex, Kit.Picture(Item(item.Name), width, height).Node))];
        var figure = Kit.Group([Kit.Picture(Figure, width, height).Node, .. pieces.Select(piece => piece.Picture)]).Sized(width, height);
        preview = figure.Add(new DressUpFigurePreview { _pieces = pieces });
        preview.Show([]);
        return figure;
    }
}
