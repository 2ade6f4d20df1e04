/*
 * Gives the developer panel a section for making, copying and running links. The generator buttons
 * put a sample link into the shared input and the clipboard, and Execute sends the input's text
 * down the path of a link opened during play.
 */
namespace Game.Deeplinks;

internal sealed partial class DeeplinkManager : ICheatProvider
{
    private CheatItem.Input? _deeplink;

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // Kept between reads of Cheats, so that the text in it outlives a rebuilt list.
            _deeplink ??= new CheatItem.Input("", text => (CheatAction.None, text));
            // Open generic types cannot be instantiated and are skipped; an executor that
            // GetExecutor cannot make, or that has no sample, yields a null link and gets no
            // button.
            var generators = TypeScan.ImplementationsOf(typeof(IDeeplinkExecutor))
                .Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
                .Select(type => (Type: type, Link: GetExecutor(type)?.Generate()))
                .Where(entry => entry.Link is not null)
                .Select(entry => (CheatItem)new CheatItem.Button("Generate " + entry.Type.Name.Replace("Executor", ""), () =>
                {
                    _deeplink.Value = entry.Link!;
                    _deeplink.ForceRefresh();
                    Application.Clipboard = entry.Link!;
                }));
            return
            [
                new("Deeplink",
                [
                    _deeplink,
                    new CheatItem.GroupH(
                        new CheatItem.Button("Copy", () => Application.Clipboard = _deeplink.Value),
                        new CheatItem.Button("Execute", () => OnDeeplinkActivated(_deeplink.Value), CheatAction.Hide)),
                    .. generators,
                ]),
            ];
        }
    }
}
