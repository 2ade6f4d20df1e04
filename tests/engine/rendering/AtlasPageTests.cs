using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

/// <summary>The atlas page being filled, as a graphics card draws it from a texture of the game's own.</summary>
public sealed class AtlasPageTests
{
    private const long PageBytes = 2048L * 2048 * 4;
    private const int PageSide = 2048;

    [Fact]
    public void ThePageBeingFilledTakesOnlyItsNewPiecesAndNeverShowsThemStale()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures());
        var (changing, driverOnly) = (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes);
        Texture.UseDriverTextures(textures);
        try
        {
            using (var stage = new RenderStage())
            {
                using var card = gl.Surface(100, 100);
                var flag = Flag();
                var image = Add(new Image { Sprite = flag }, stage.Canvas).Stretch();
                ShowsOnCard(card, (10, 10, Red), (90, 50, Green));
                Assert.Equal(1, textures.Made);
                Assert.Equal(changing + PageBytes, ArtMemory.ChangingInDriverBytes);

                // A new picture on the same page goes up alone, into the texture that is there.
                textures.Uploads.Clear();
                image.Sprite = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue));
                ShowsOnCard(card, (50, 50, Blue));
                Assert.Equal(1, textures.Made);
                Assert.NotEmpty(textures.Uploads);
                Assert.All(textures.Uploads, static area => Assert.True(area.Width < PageSide / 4 && area.Height < PageSide / 4, $"{area} went up"));

                // The processor draws from main memory meanwhile, and the card's texture stays as it was.
                textures.Uploads.Clear();
                image.Sprite = flag;
                Shows((10, 10, Red), (90, 50, Green));
                ShowsOnCard(card, (10, 10, Red), (90, 50, Green));
                Assert.Empty(textures.Uploads);
                Assert.Equal(1, textures.Made);
                Assert.Empty(stage.Errors);
            }

            // The run's pages go with it, and so do their textures.
            Assert.Equal((changing, driverOnly), (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes));
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    [Fact]
    public void AFullPageLeavesMainMemoryAndAPageTakenBackFromItsContextDrawsAsBefore()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures());
        var (changing, driverOnly) = (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes);
        Texture.UseDriverTextures(textures);
        try
        {
            using (var stage = new RenderStage())
            {
                using var card = gl.Surface(100, 100);
                var image = Add(new Image { Sprite = Flag() }, stage.Canvas).Stretch();
                ShowsOnCard(card, (10, 10, Red), (90, 50, Green));

                // Losing the context keeps what the page being filled holds, as main memory still has it all.
                Texture.TakeBackFrom(gl.Graphics);
                Assert.Equal(changing, ArtMemory.ChangingInDriverBytes);
                Shows((10, 10, Red), (90, 50, Green));
                image.Sprite = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue));
                ShowsOnCard(card, (50, 50, Blue));
                Assert.Equal(2, textures.Made);

                // Filled up, the page is only shown from then on: its pixels move into the texture alone.
                var mainMemory = ArtMemory.MainMemoryBytes;
                var lime = Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static canvas => canvas.Clear(SKColors.Lime));
                while (ArtMemory.AtlasBytes < 2 * PageBytes)
                    Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static canvas => canvas.Clear(SKColors.Lime));
                ShowsOnCard(card, (50, 50, Blue));
                Assert.Equal(mainMemory, ArtMemory.MainMemoryBytes);
                Assert.Equal(driverOnly + PageBytes, ArtMemory.DriverOnlyBytes);
                Assert.Equal(2, textures.Made);

                // And read back from the driver for the processor, it is whole, with what was never drawn from it too.
                Shows((50, 50, Blue));
                Assert.Equal(driverOnly, ArtMemory.DriverOnlyBytes);
                Assert.True(lime.Sheet.ReadyFor(context: null));
                using (var pixels = SKBitmap.FromImage(lime.Sheet.Image))
                    Assert.Equal(SKColors.Lime, pixels.GetPixel((int)lime.Area.MidX, (int)lime.Area.MidY));
                Assert.Empty(stage.Errors);
            }

            Assert.Equal((changing, driverOnly), (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes));
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    private static void ShowsOnCard(SKSurface card, params (int X, int Y, Color Color)[] points)
    {
        card.Canvas.Clear();
        FrameRenderer.Draw(card.Canvas);
        using var image = card.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Shows(Texture.Decode(png.AsSpan())!, points);
    }

    // Counts the textures made and the areas that went up.
    private sealed class CountedTextures(IDriverTextures textures) : IDriverTextures
    {
        public int Made { get; private set; }

        public List<SKRectI> Uploads { get; } = [];

        public GRContext Context => textures.Context;

        public GRBackendTexture? Create(int width, int height)
        {
            Made++;
            return textures.Create(width, height);
        }

        public void Upload(GRBackendTexture texture, SKRectI area, nint pixels, int rowBytes)
        {
            Uploads.Add(area);
            textures.Upload(texture, area, pixels, rowBytes);
        }

        public void Delete(GRBackendTexture texture) => textures.Delete(texture);
    }
}
