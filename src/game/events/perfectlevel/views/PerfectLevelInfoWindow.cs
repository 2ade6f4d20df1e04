/*
 * Lays out the rules window as three rows of icon and text above one button. Build attaches the
 * window to the dialog first, because the button's click handler is a method of that instance; the
 * click then closes the window.
 */
namespace Game.PerfectLevel.UI;

/// <summary>The trial's rules.</summary>
internal sealed partial class PerfectLevelInfoWindow : Window<PerfectLevelInfoWindowModel>
{
    public const string Address = "perfectlevel/PerfectLevelInfoWindow";

    [Template(Address)]
    private static Node Build()
    {
        var rows = Kit.Column(36,
            Kit.Row(30, Kit.Icon(Art.Get("perfectlevel/art/stopwatch"), 150), Kit.Body("perfectlvl.info.1").Preferred(760)),
            Kit.Row(30, Kit.Icon(Icons.Clock, 150), Kit.Body("perfectlvl.info.2").Preferred(760)),
            Kit.Row(30, Kit.Icon(Art.Get("perfectlevel/art/medal-1"), 150), Kit.Body("perfectlvl.info.3").Preferred(760)));
        var ok = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog("perfectlvl.info.title", rows, ok);
        var view = dialog.Add(new PerfectLevelInfoWindow());
        ok.Clicked += view.OnCloseClick;
        return dialog;
    }
}
