/*
 * Builds the gap line, a localized text between two short rules, and hands the text to the view,
 * which fills it in.
 */
namespace Game.Leagues;

internal sealed partial class LeaderboardPlacesGapView
{
    public const string Address = "leagues/LeaderboardPlacesGap";

    [Template(Address)]
    private static Node Build()
    {
        var text = Kit.Text(default, 48, Ink.White);
        Node Rule() => Kit.Shape(Color.White.WithAlpha(0.55f), 140, 8, 4).Node;
        var root = Kit.Group(Kit.Row(24, Rule(), text.Node, Rule())).Sized(1240, 84);
        return root.Add(new LeaderboardPlacesGapView { _text = text.Localized() });
    }
}
