namespace Game.Cascades;

/// <summary>One stage in the list: its number, its reward, and whether it is done, worked on or ahead.</summary>
internal sealed partial class CascadesStageView : ListViewComponent<StageViewModel>
{
    internal required CascadesStageRewardView _stageRewardView;
    internal required StateViewContainer _stateViewContainer;
    internal required Label _stageIndex;
    internal required Node _line;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await _stageRewardView.Initialize(Model.StageConfig.Reward, token);
        _stateViewContainer.State = Model.State.ToString();
        _stageIndex.Text = $"{Model.Index}";
        _line.SetActive(Model.Index > 1);
    }
}
