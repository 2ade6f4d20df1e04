/*
 * Builds the start window's dialog and connects its Play button to the view. The timer, progress
 * and final reward are composed empty here, and ShowInitiation fills them from the model.
 */
namespace Game.Cascades;

internal sealed partial class CascadesStartWindow
{
    [Template(CascadesStartWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(440);
        var showcase = Kit.TileShowcase(Art.Get("cascades/art/start"), 520);
        // The prize is taller than the 130 row, and the bar gives up the width: 900 - 130 - 190 *
        // 1.4 = 504.
        var progress = CascadesStageProgressView.Compose(900, 130, prize: 190);
        var final = CascadesStageRewardView.Compose(200, final: true);
        var prize = Kit.Row(24, Kit.Text("cascades.start.final", 60, Ink.Brown), final.Node);
        // Its words say where it leads: to the gallery's next level, which beckons; it starts nothing by itself.
        var play = Kit.Button("cascades.start.play", Tone.Go, 620).Breathing();
        var dialog = Kit.Dialog("cascades.title",
            showcase, timer.Node, Kit.Body("cascades.start.text").Preferred(900), progress.Node, prize, play.Node);
        HeaderClearance.Keep(dialog);
        var view = dialog.Add(new CascadesStartWindow { _timer = timer, _finalReward = final, _stageProgressView = progress });
        play.Clicked += view.OnPlayClicked;
        return dialog.Node;
    }
}
