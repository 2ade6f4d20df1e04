namespace Gemlace.Journeys.Services;

/// <summary>Works the controls of a cheat list without the panel.</summary>
internal static class CheatItems
{
    /// <summary>Every control of the list, those inside groups too, in the order shown.</summary>
    public static List<CheatItem> Of(string header) =>
    [
        .. DiContext.Instance.Container!.ResolveAll<ICheatProvider>()
            .SelectMany(provider => provider.Cheats)
            .Where(list => list.Header == header)
            .SelectMany(list => list.Cheats)
            .SelectMany(Unfold),
    ];

    /// <param name="index">Among the buttons with that label.</param>
    public static void Press(this List<CheatItem> items, string label, int index = 0) =>
        items.OfType<CheatItem.Button>().Where(button => button.Label == label).ElementAt(index).Execute(null);

    private static IEnumerable<CheatItem> Unfold(CheatItem item) => item switch
    {
        CheatItem.Group group => group.Cheats.SelectMany(Unfold),
        CheatItem.Container container => container.Cheats.SelectMany(Unfold),
        _ => [item],
    };
}
