using Game.DressUp;

namespace Game.Tests;

// A piece still to win is shown as the piece itself, paled, so that the player can tell a hat from a bag before she
// wins it, and solid, so that nothing of the figure shows through it.
public sealed class DressUpOutlineTests
{
    private const int Width = 280, Height = 420;

    public static TheoryData<string> Figures => [nameof(DressUpFigures.SummerStroll), nameof(DressUpFigures.CosyWinter), nameof(DressUpFigures.RoyalBall)];

    [Theory]
    [MemberData(nameof(Figures))]
    public void APieceStillToWinKeepsTheColoursOfThePieceItIs(string name)
    {
        using var run = Run.Begin();
        var figure = (DressUpFigure)typeof(DressUpFigures).GetProperty(name)!.GetValue(null)!;
        foreach (var (_, piece) in figure.Items)
        {
            var art = Art.Get(figure.Item(piece));
            var drawn = art.ToTexture(Width, Height).Pixels.ToArray();
            var waiting = DressUpOutline.Of(art).ToTexture(Width, Height).Pixels.ToArray();

            // Where the piece is clearly coloured, its waiting look keeps that colour, only paler, and hides what lies under it.
            var coloured = Enumerable.Range(0, drawn.Length).Where(i => drawn[i].A > 220 && Saturation(drawn[i]) > 0.25f).ToList();
            Assert.True(coloured.Count > 20, $"{piece} shows too little colour to compare.");
            var kept = coloured.Count(i => waiting[i].A > 240 && Saturation(waiting[i]) is > 0.05f && Saturation(waiting[i]) < Saturation(drawn[i]) && HueGap(drawn[i], waiting[i]) < 35);
            Assert.True(kept >= coloured.Count * 0.8, $"{piece} waits as {kept} of {coloured.Count} of its coloured pixels: it does not look like itself.");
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
