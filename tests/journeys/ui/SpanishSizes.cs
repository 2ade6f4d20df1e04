namespace Gemlace.Journeys.UI;

/// <summary>The screens that the Spanish windows are looked at on: a phone's, and a small one where long words have the least room.</summary>
internal static class SpanishSizes
{
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (360, 640)];

    public static TheoryData<string, int, int> Each(params string[] windows)
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var window in windows)
        {
            foreach (var (width, height) in Sizes)
                cases.Add(window, width, height);
        }

        return cases;
    }

    /// <summary>The texts anywhere on screen that run out of their boxes, for screens that are more than one window.</summary>
    public static List<string> SpiltOnScreen() => [.. Scene.Roots.Where(root => root.ActiveSelf).SelectMany(Journey.SpiltTexts)];

    public static void NoneSpilt(List<string> spilt) =>
        Assert.True(spilt.Count == 0, $"Texts that run out of their boxes: {string.Join(" | ", spilt)}");
}
