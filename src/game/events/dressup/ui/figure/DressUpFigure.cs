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

    /// <summary>The figure with the first piece of each type waiting to be won, the way the event's pop-ups invite her.</summary>
    public Node Dressed(float height) => Preview(height, out _);

    /// <summary>
    /// The figure with every item drawn in its layer, whole and in its striped form still to win, of which the preview
    /// shows those she wears and those she waits for.
    /// </summary>
    public Node Preview(float height, out DressUpFigurePreview preview)
    {
        var width = height * Width / Height;
        List<(int ItemIndex, Node Picture, Node Pattern)> pieces = [.. Items.Select(item =>
        {
            var art = Art.Get(Item(item.Name));
            return (item.ItemIndex, Kit.Picture(art, width, height).Node.Named(item.Name), Kit.Picture(DressUpOutline.Of(art), width, height).Node.Named($"{item.Name} to win"));
        })];
        var figure = Kit.Group([Kit.Picture(Figure, width, height).Node, .. pieces.SelectMany(piece => new[] { piece.Picture, piece.Pattern })]).Sized(width, height);
        preview = figure.Add(new DressUpFigurePreview { _pieces = pieces });
        preview.ShowInvitation();
        return figure;
    }
}
