/*
 * Builds the event window's dialog and gives the component the parts that it redraws while open.
 */
namespace Game.ExampleEvent;

internal sealed partial class ExampleEventWindow
{
    public const string Address = "example/ExampleEventWindow";

    [Template(Address)]
    private static Node Build()
    {
        // The 0 only fills the caption's parameter until Refresh puts in the real count.
        var wins = Kit.Amount(new LocalizationText("exampleevent.main.wins", 0)).Localized();
        var timer = Kit.Timer(440);
        var collect = Kit.Button("exampleevent.main.collect", Tone.Go, 560);
        var dialog = Kit.Dialog("exampleevent.title",
            Kit.Icon("example/art/star", 300).Node, Kit.Body("exampleevent.main.text").Preferred(900), wins.Node, timer.Node, collect.Node);
        var view = dialog.Add(new ExampleEventWindow { _wins = wins, _timer = timer, _collect = collect, _collectCaption = collect.Caption });
        // The click reaches the model through the view, which looks up its Model at that moment.
        collect.Clicked += view.Collect;
        return dialog.Node;
    }
}
