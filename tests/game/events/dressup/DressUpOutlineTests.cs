using Game.DressUp;

namespace Game.Tests;

// A piece still to win is shown as the piece itself, paled, so that the player can tell a hat from a bag before she
// wins it, and cut through in bands, so that a pale piece she does not have (white gloves, a silver tiara) is not taken
// for one she wears.
public sealed class DressUpOutlineTests
{
    private const int Width = 280, Height = 420;

    public static TheoryData<string> Figures => [nameof(DressUpFigures.SummerStroll), nameof(DressUpFigures.CosyWinter), nameof(DressUpFigures.RoyalBall)];

    [Theory]
    [MemberData(nameof(Figures))]
    public void APieceStillToWinKeepsTheColoursOfThePieceItIsInBands(string name)
    {
        using var run = Run.Begin();
        var figure = (DressUpFigure)typeof(DressUpFigures).GetProperty(name)!.GetValue(null)!;
        foreach (var (_, piece) in figure.Items)
        {
            var art = Art.Get(figure.Item(piece));
            var drawn = art.ToTexture(Width, Height).Pixels.ToArray();
            var waiting = DressUpOutline.Of(art).ToTexture(Width, Height).Pixels.ToArray();

            // Where the piece is clearly coloured, its waiting look keeps that colour, only paler, in solid bands, and
            // between them lets through part of what lies under it; the gaps take a fair share of it, but not most.
            var coloured = Enumerable.Range(0, drawn.Length).Where(i => drawn[i].A > 220 && Saturation(drawn[i]) > 0.25f).ToList();
            Assert.True(coloured.Count > 20, $"{piece} shows too little colour to compare.");
            var solid = coloured.Where(i => waiting[i].A > 240).ToList();
            var kept = solid.Count(i => Saturation(waiting[i]) is > 0.05f && Saturation(waiting[i]) < Saturation(drawn[i]) && HueGap(drawn[i], waiting[i]) < 35);
            Assert.True(kept >= solid.Count * 0.8, $"{piece} keeps its colour in {kept} of {solid.Count} solid pixels: it does not look like itself.");
            var gaps = coloured.Count(i => waiting[i].A is > 20 and < 160);
            Assert.True(gaps > 0, $"{piece} waits as a solid piece.");
            // A small piece (a tiara's gems) falls in only a band or two, so the share is weighed on larger ones.
            if (coloured.Count > 200)
                Assert.True(gaps >= coloured.Count * 0.25 && solid.Count >= coloured.Count * 0.35, $"{piece} waits with {gaps} pixels in gaps and {solid.Count} solid of {coloured.Count}.");
        }
    }

    private static float Saturation(Color32 pixel)
    {
        var (max, min) = (Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)), Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)));
        return max == 0 ? 0 : (max - min) / (float)max;
    }

    private static float HueGap(Color32 one, Color32 other)
    {
        var gap = Math.Abs(Hue(one) - Hue(other)) % 360;
        return Math.Min(gap, 360 - gap);
    }

    private static float Hue(Color32 pixel)
    {
        float r = pixel.R, g = pixel.G, b = pixel.B;
        var (max, min) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
        if (max == min)
            return 0;
        var hue = max == r ? (g - b) / (max - min) : max == g ? 2 + (b - r) / (max - min) : 4 + (r - g) / (max - min);
        return (hue * 60 + 360) % 360;
    }
}
