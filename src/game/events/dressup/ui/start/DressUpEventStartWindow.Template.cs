/*
 * Builds the start window's node tree for three events, whose templates differ only in the figure
 * they pass to the shared Build. Title and description have no text yet: the view receives them as
 * fields and ShowInitiation sets their keys from the event's config. ShowCompletion then runs the
 * timer, and a press on play goes to OnPlayClick.
 */
namespace Game.DressUp;

internal sealed partial class DressUpEventStartWindow
{
    public const string SummerStrollAddress = "dressup/SummerStrollStartWindow";
    public const string RoyalBallAddress = "dressup/RoyalBallStartWindow";
    public const string CosyWinterAddress = "dressup/CosyWinterStartWindow";

    [Template(SummerStrollAddress)]
    private static Node BuildSummerStroll() => Build(DressUpFigures.SummerStroll);

    [Template(RoyalBallAddress)]
    private static Node BuildRoyalBall() => Build(DressUpFigures.RoyalBall);

    [Template(CosyWinterAddress)]
    private static Node BuildCosyWinter() => Build(DressUpFigures.CosyWinter);

    /// <summary>The dressed figure, a word about the event, the time it runs and the way in.</summary>
    private static Node Build(DressUpFigure figure)
    {
        var dressed = figure.Dressed(570);
        var showcase = Kit.Showcase(dressed, 620);
        var description = Kit.Body();
        var timer = Kit.Timer(460);
        var late = Kit.Text("dressup.start.late", 52, Ink.Warning, wrap: true);
        // Starts hidden; ShowCompletion shows it when under a day is left, unless the event is
        // paid and already bought.
        late.Node.SetActive(false);
        var play = Kit.Button("dressup.start.play", Tone.Go, 560);
        var dialog = Kit.Dialog(default, showcase, description.Node, timer.Node, late.Node, play.Node);
        var view = dialog.Add(new DressUpEventStartWindow
        {
            _timer = timer, _titleText = dialog.Title, _descriptionText = description.Localized(), _lateNotice = late.Node,
        });
        play.Clicked += view.OnPlayClick;
        return dialog.Node.Named(nameof(DressUpEventStartWindow));
    }
}
