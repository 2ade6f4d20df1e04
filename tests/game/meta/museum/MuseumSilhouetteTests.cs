/*
 * Renders a small drawing and its silhouette and samples single pixels to show that colour turns
 * to white while transparency stays; a second request for the same sprite must return the same
 * silhouette.
 */
using Game.Museum;

namespace Game.Tests;

public sealed class MuseumSilhouetteTests
{
    // Two colours and a hole: the silhouette keeps the shape and drops every colour.
    private const string Drawing =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="20" height="20" fill="#c03020"/><rect x="20" width="10" height="20" fill="#102080" fill-opacity="0.5"/></svg>""";

    [Fact]
    public void AnUnbuiltObjectIsItsShapeInFlatWhiteWhateverItsColours()
    {
        var drawing = Sprite.FromSvg(Drawing, "two colours");
        var shape = Silhouette.Of(drawing);
        var pixels = shape.ToTexture();

        Assert.Same(shape, Silhouette.Of(drawing));
        Assert.Equal(drawing.Size, shape.Size);
        Assert.Equal(new Color32(255, 255, 255, 255), pixels.GetPixel(10, 10));
        Assert.Equal((255, 255, 255), (pixels.GetPixel(25, 10).R, pixels.GetPixel(25, 10).G, pixels.GetPixel(25, 10).B));
        // Half of 255 is about 127, and the range leaves room for rounding.
        Assert.InRange(pixels.GetPixel(25, 10).A, 120, 135);
        // The drawing's rectangles end at x = 30, so this pixel lies in the hole.
        Assert.Equal(0, pixels.GetPixel(35, 10).A);
    }
}
