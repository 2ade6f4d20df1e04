namespace Gemlace.Journeys.UI;

/// <summary>Whether a label's letters stand out from the ground that is drawn behind them.</summary>
internal static class Lettering
{
    /// <summary>The contrast that large type needs to be read at a glance.</summary>
    public const double Readable = 3;

    /// <summary>Asserts that the fill of the label's letters contrasts with the panel, plate or pill under it.</summary>
    public static void AssertReadable(Label label, Node window)
    {
        var ground = GroundOf(label, window);
        var ratio = Contrast(label.Style.Fill, ground);
        Assert.True(ratio >= Readable,
            $"'{label.PlainText}' in {label.Node} is {label.Style.Fill} on {ground}: a contrast of {ratio:0.0}, under {Readable}.");
    }

    /// <summary>The colour of the last opaque panel drawn before the label that covers its middle.</summary>
    public static Color GroundOf(Label label, Node window)
    {
        var graphics = window.GetAllInChildren<Graphic>();
        var centre = label.Node.WorldRect.Center;
        for (var i = graphics.IndexOf(label) - 1; i >= 0; i--)
        {
            if (!graphics[i].Node.WorldRect.Contains(centre))
                continue;
            switch (graphics[i])
            {
                case Slab slab:
                    return Mix(slab.Tone.Top, slab.Tone.Bottom);
                case Box box when box.Fill.A >= 0.9f:
                    return Mix(box.Fill, box.BottomFill ?? box.Fill);
            }
        }

        throw new InvalidOperationException($"Nothing is drawn behind '{label.PlainText}'.");
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, from 1 (the same) to 21.</summary>
    public static double Contrast(Color a, Color b)
    {
        var (x, y) = (Luminance(a) + 0.05, Luminance(b) + 0.05);
        return Math.Max(x, y) / Math.Min(x, y);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static Color Mix(Color a, Color b) => new((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2);
}
