namespace Game.DressUp;

// The developer's panel: a choice of the running events, and the chosen one's own cheats.
internal sealed partial class DressUpEventManager : ICheatProvider
{
    public int Priority => 200;

    public IEnumerable<CheatList> Cheats => CheatList.OfRuns("DressUp", Controllers, controller => controller.Config.AssetName, CheatItemsOf);

    private static List<CheatItem> CheatItemsOf(ICheatProvider controller) => [.. controller.Cheats.SelectMany(list => list.Cheats)];
}
