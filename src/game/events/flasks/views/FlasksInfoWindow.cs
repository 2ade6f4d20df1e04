/*
 * Builds the rules dialog from three picture-and-text rows under the model's template address, and
 * adds the window component to that same dialog.
 */
namespace Game.Flasks;

/// <summary>The rules in three lines and pictures.</summary>
internal sealed partial class FlasksInfoWindow : Window<FlasksInfoWindowModel>
{
    [Template(FlasksInfoWindowModel.Address)]
    private static Node Build()
    {
        var dialog = Kit.Dialog("magicflasks.info.title",
            Line(FlasksArt.Flask(2), "magicflasks.info.place"), Line(FlasksArt.Widget, "magicflasks.info.check"),
            Line(FlasksArt.Potion, "magicflasks.info.earn"));
        dialog.Add(new FlasksInfoWindow());
        return dialog.Node;
    }

    /// <summary>
    /// Picture 170, gap 30 and text 700 give a row about 900 wide.
    /// </summary>
    private static Node Line(string art, string text) =>
        Kit.Row(30, Kit.Icon(art, 170).Node, Kit.Body(text).Preferred(700).Node);
}
