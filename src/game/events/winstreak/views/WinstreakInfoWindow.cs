/*
 * Builds a fixed dialog of three rules, for a win, a checkpoint and a loss; there is no state to
 * fill in later.
 */
namespace Game.Winstreak;

/// <summary>The rules of the win streak, in three pictures.</summary>
internal sealed class WinstreakInfoWindow : Window<WinstreakInfoWindowModel>
{
    public const string Address = "winstreak/InfoWindow";

    [Template(Address)]
    private static Node Build()
    {
        var dialog = Kit.Dialog("winstreak.info.title", Rule("winstreak/art/rule-win", "winstreak.info.win"),
            Rule("winstreak/art/rule-checkpoint", "winstreak.info.checkpoint"), Rule("winstreak/art/rule-lose", "winstreak.info.lose"));
        return dialog.Add(new WinstreakInfoWindow()).Node;
    }

    /// <summary>
    /// One row: the picture at the left and its text at the right, sized to fit side by side in the
    /// 920-wide well.
    /// </summary>
    private static Node Rule(string drawing, string text) =>
        Kit.Well(920, 260).Node.With(Kit.Icon(drawing, 210).At(Anchor.MiddleLeft, 30), Kit.Body(text, 56).Sized(640, 230).At(Anchor.MiddleRight, -20));
}
