using Game.Cascades;
using Game.Tutorials;

namespace Game.Flasks;

/// <summary>Every stage with its reward, the one in play in the middle; the last stage's prize is the grand prize.</summary>
internal sealed partial class FlasksRewardsWindow : Window<FlasksRewardsWindowModel>
{
    internal required FlasksStagesListView StagesListView;
    internal LocalizationModule? _finalNote;
    internal required ScrollRect ScrollView;

    /// <summary>The window's frame, which the tutorial that shows the first stage leaves bright around it.</summary>
    public const string PanelElement = "flask_rewards_panel";

    public static StageState StateOf(int index, int activeStage) =>
        index < activeStage ? StageState.Completed : index == activeStage ? StageState.Active : StageState.Locked;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var stages = Model.EventModel.Stages;
        // The grand prize is shown once, on the last stage's row under the sigil: the words under the list say so.
        if (stages.Count > 0)
            _finalNote?.UpdateKey("magicflasks.rewards.final", stages.Count);

        var models = stages.Select((stage, i) => new FlasksStageViewModel(i + 1, stage.Reward)
        {
            State = StateOf(i, Model.ActiveStage),
            IsLast = i == stages.Count - 1,
        }).ToList();
        await StagesListView.Spawn<FlasksStageViewModel, FlasksStageView>(models, token);
        Center();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        Center();
    }

    private void Center()
    {
        if (StagesListView.ActiveInstances<FlasksStageView>().Find(view => view.Model.Index == Model.ActiveStage + 1) is { } target)
            ScrollView.ScrollToCenter(target.Node, 0, Ease.Linear).Forget();
    }

    [Template(FlasksRewardsWindowModel.Address)]
    private static Node Build()
    {
        var scroll = Kit.Scroll(0).Sized(960, 720);
        var list = scroll.Content.Add(new FlasksStagesListView { _element = new AssetReference(FlasksStageView.Address) });
        var note = Kit.Text("magicflasks.rewards.final", 56, Ink.Brown, wrap: true).Sized(880, 80);
        note.MinFontSize = Kit.SmallestType;
        var dialog = Kit.Dialog("magicflasks.rewards.title", scroll.Node, note.Node);
        dialog.Frame.LitAsBackdrop(PanelElement);
        dialog.Add(new FlasksRewardsWindow { StagesListView = list, _finalNote = note.Localized(), ScrollView = scroll });
        return dialog.Node;
    }
}
