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
    public Node Dressed(float height)
    {
        var width = height * Width / Height;
        return Kit.Group([Kit.Picture(Figure, width, height).Node, .. Items.Where((_, index) => index % 2 == 0)
            .Select(item => Kit.Picture(Item(item.Name), width, height).Node)]).Sized(width, height);
    }
}
