using Core.UI;
using Module.Game.MetaGallery.Runtime.UI;
using SkiaSharp;

namespace Gemlace.Journeys.Meta;

/// <summary>The tiles' pictures that the gallery unpacks ahead, so that a tile scrolled into sight shows its picture at once.</summary>
public sealed class GalleryPicturesAheadJourneys
{
    [Fact]
    public void UnderAVeiledWindowOnlyTheTilesInSightStayUnpackedAndTheOthersComeBackAsItCloses()
    {
        using var game = Journey.Launch(Player.AtLevel(45));

        // Pictures are unpacked ahead only while frames are drawn: here on the processor, which draws from what was
        // unpacked, so the tiles in sight count too.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Size.X, Screen.Size.Y));
        game.FrameEnded += () => FrameRenderer.Draw(surface.Canvas);
        game.UntilGalleryIsReady();
        game.Wait(1);
        var board = game.Sees<BoardView>(view => view.IsInitialized);
        var sight = board._scrollView.Node.WorldRect;
        var inSight = board.AllPages.SelectMany(page => page.Levels).Count(tile => tile.Node.ActiveInHierarchy && tile.Node.WorldRect.Overlaps(sight));
        var resting = Unpacked();
        Assert.True(resting > inSight, $"The gallery unpacked {resting} pictures for {inSight} tiles in sight, none ahead.");

        game.Click("Settings");
        game.Until(() => game.Get<WindowManager>().IsAnyVeiled, "the settings to show");
        game.Wait(1.5);
        var covered = Unpacked();
        Assert.True(covered <= inSight, $"Under the settings {covered} pictures stay unpacked for {inSight} tiles in sight.");
        Assert.True(covered > 0, "The tiles in sight under the settings lost their pictures.");

        game.Click("Close");
        game.Until(() => !game.Get<WindowManager>().IsAnyVeiled, "the settings to close");
        game.Until(() => Unpacked() >= resting, "the pictures near sight to be unpacked again");
    }

    private static int Unpacked() => ArtMemory.UnpackedKinds.Sum(kind => kind.Count);
}
