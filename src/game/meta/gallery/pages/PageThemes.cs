namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The name, colours and emblem of each page. A page without a theme of its own gets the fallback.</summary>
internal sealed class PageThemes : DataAsset
{
    public required Theme Fallback { get; init; }

    public IReadOnlyList<Theme> Themes { get; init; } = [];

    public Theme Get(int pageIndex) => Themes.FirstOrDefault(theme => theme.PageIndex == pageIndex) ?? Fallback;

    /// <param name="Title">A text key; its argument is the page's number.</param>
    internal sealed record Theme(int PageIndex, string Title, SpriteReference Emblem, Color Top, Color Bottom, Color Edge)
    {
        public Tone Tone => new(Top, Bottom, Edge);
    }
}
