/*
 * Builds the main window's node tree: a dialog with the timer and info button as its header, then
 * the progress bar and the scrolling stage list. The parts that the window's other half fills and
 * scrolls are handed to the view as it is created.
 */
namespace Game.Cascades;

internal sealed partial class CascadesMainWindow
{
    private const float ListWidth = 960;

    [Template(CascadesMainWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(440);
        var info = Kit.InfoButton();
        var header = Kit.Row(40, timer.Node, info.Node);
        var progress = CascadesStageProgressView.Compose(900, 130, prize: 190);
        var scroll = Kit.Scroll(0).Sized(ListWidth, 1100);
        var list = scroll.Content.Add(new CascadesStagesListView
        {
            _element = new AssetReference(CascadesStageView.Address),
            _finalReference = new AssetReference(CascadesStageView.FinalAddress),
        });
        var dialog = Kit.Dialog("cascades.title", header, progress.Node, scroll.Node);
        dialog.Node.RaisesCounters();
        var view = dialog.Add(new CascadesMainWindow { _timer = timer, _stageProgressView = progress, _stagesListView = list, _scrollView = scroll });
        // Attached last, because the handler belongs to the view, which needs the finished parts
        // first.
        info.Clicked += view.OnInfoClick;
        return dialog.Node;
    }
}
