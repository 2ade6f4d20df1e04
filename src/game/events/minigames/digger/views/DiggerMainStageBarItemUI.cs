/*
 * Switches one picture between an empty and a full sprite, as the bonus bar directs.
 */
namespace Game.MiniGames.Digger;

/// <summary>One segment of the bonus bar: a found bonus, or one still to find.</summary>
internal sealed class DiggerMainStageBarItemUI : Component
{
    internal required Image _image;
    internal required Sprite _activeSprite;
    internal required Sprite _fullSprite;

    public void SetState(bool full) => _image.Sprite = full ? _fullSprite : _activeSprite;

    /// <summary>
    /// Called directly by the stage's template for the first segment and by the bar for each one it
    /// adds; a new segment starts out empty.
    /// </summary>
    public static DiggerMainStageBarItemUI Build()
    {
        var image = Kit.Icon(DiggerArt.Folder + "segment-empty", 64);
        return image.Node.Named("Segment").Add(new DiggerMainStageBarItemUI
        {
            _image = image, _activeSprite = Art.Get(DiggerArt.Folder + "segment-empty"), _fullSprite = Art.Get(DiggerArt.Folder + "segment-full"),
        });
    }
}
