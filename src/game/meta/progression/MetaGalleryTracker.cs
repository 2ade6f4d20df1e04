/*
 * Reports to Telmark that the default mode was displayed, with its level count.
 */
namespace Game.Gallery;

internal sealed class MetaGalleryTracker(Telmark telmark)
{
    public void TrackRegularModeDisplay(int levels) =>
        telmark.LogEvent("mode_display", new Properties { { "mode_id", "default" }, { "levels", levels } });
}
