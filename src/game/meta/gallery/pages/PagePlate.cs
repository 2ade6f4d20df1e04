/*
 * Builds and fills the title plate of a page: Build makes the look once, in a bright or a muted
 * version, and Show later sets the title, both emblems and, on a bright plate, the theme's
 * colours.
 */
namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>A page's title plate, between two of its emblems.</summary>
internal sealed class PagePlate : Component
{
    internal required LocalizationModule _title;
    internal required IReadOnlyList<Image> _emblems;

    /// <summary>Without colour, for a locked page.</summary>
    internal bool _isMuted;

    public static PagePlate Build(bool isMuted)
    {
        var title = Kit.TitlePlate(width: 820, tone: isMuted ? Tone.Muted : Tone.Pink);
        Image[] emblems = [BuildEmblem(-1), BuildEmblem(1)];
        title.With([.. emblems]);
        return title.Node.Add(new PagePlate { _title = title, _emblems = emblems, _isMuted = isMuted });

        Image BuildEmblem(int side)
        {
            // The left emblem (-1) lands at x = -525, turned by 10; the right one (1) at 525,
            // turned by -10 and mirrored, since its x scale is -1.
            var emblem = Kit.Icon((Sprite?)null, 170).At(side * 525, 0).Rotated(side * -10);
            (emblem.Greyscale, emblem.Node.LocalScale) = (isMuted, new Vector2(-side, 1));
            return emblem;
        }
    }

    public void Show(PageThemes.Theme theme, int pageIndex)
    {
        _title.UpdateKey(theme.Title, pageIndex);
        foreach (var emblem in _emblems)
            emblem.Sprite = theme.Emblem.Get();
        // A muted plate keeps the grey tone from Build.
        if (_isMuted)
            return;

        Node.Require<Slab>().Tone = theme.Tone;
        _title.Target.Style = theme.Tone.Lettering;
    }
}
