namespace Game.Flasks;

/// <summary>One stage in the rewards window: its number, its reward, and whether it is won, in play or ahead.</summary>
internal sealed partial class FlasksStageView : ListViewComponent<FlasksStageViewModel>
{
    internal required FlasksStageRewardView _stageRewardView;
    internal StateViewContainer? _stateViewContainer;
    internal required Label _stageIndex;
    internal Node? _line;
    internal Node? _finishLine;

    public void SetViewState(string state)
    {
        if (_stateViewContainer is not null)
            _stateViewContainer.State = state;
    }

    public void ToggleLines()
    {
        _line?.SetActive(Model.Index > 1);
        _finishLine?.SetActive(Model.IsLast);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        await _stageRewardView.Initialize(Model.StageReward, token);
        _stageIndex.Text = $"{Model.Index}";
        SetViewState(Model.State.ToString());
        ToggleLines();
    }
}
