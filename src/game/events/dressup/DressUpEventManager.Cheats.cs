namespace Game.DressUp;

// The developer's panel: a choice of the running events, and the chosen one's own cheats.
internal sealed partial class DressUpEventManager : ICheatProvider
{
    public int Priority => 200;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            if (_controllers.Count == 0)
                return [];

            var first = _controllers.Values.First();
            var container = new CheatItem.Container(CheatItemsOf(first));
            var dropdown = new CheatItem.Dropdown(first.Config.AssetName, _controllers.Values.Select(controller => controller.Config.AssetName), chosen =>
            {
                if (_controllers.Values.FirstOrDefault(controller => chosen.StartsWith(controller.Config.AssetName, StringComparison.Ordinal)) is { } controller)
                    container.Update(CheatItemsOf(controller));
                return chosen;
            });
            return [new CheatList("DressUp", [dropdown, container], 0)];
        }
    }

    private static List<CheatItem> CheatItemsOf(ICheatProvider controller) => [.. controller.Cheats.SelectMany(list => list.Cheats)];
}
