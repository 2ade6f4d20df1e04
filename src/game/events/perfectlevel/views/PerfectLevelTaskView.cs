/*
 * Keeps one task's reward and two independent flags, active and completed, and shows them through
 * two state containers. Initialize, SetActive and SetCompleted each store their value and call
 * UpdateState, which redraws from the fields, so they can be called in any order. OnClick reads
 * the same fields to decide whether a tooltip opens.
 */
namespace Game.PerfectLevel.UI;

/// <summary>One of the day's tasks: its reward, whether it is done, and the reward's tooltip on a click.</summary>
internal sealed class PerfectLevelTaskView : Component
{
    internal StateViewContainer? _stateViewContainer;
    internal StateViewContainer? _completedState;
    internal Node? _tooltipAnchor;
    internal Label? _description;
    internal AudioReference? _clickSound;
    internal string _descriptionKey = "perfectlvl.main.text";
    internal Reward? _reward;
    internal TaskState _state = TaskState.Active;
    internal bool _completed;

    public enum TaskState
    {
        Active = 0,
        Inactive = 1,
    }

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    public Reward? Reward => _reward;

    public void Initialize(Reward? reward, bool completed)
    {
        (_reward, _completed) = (reward, completed);
        UpdateState();
    }

    public void SetActive(bool value)
    {
        _state = value ? TaskState.Active : TaskState.Inactive;
        UpdateState();
    }

    public void SetCompleted(bool completed)
    {
        _completed = completed;
        UpdateState();
    }

    public void OnClick()
    {
        // Comes before the check below, so a completed task still makes its sound though it opens
        // no tooltip.
        if (_clickSound is not null)
            AudioManager?.PlaySound(_clickSound);
        if (_reward is null || _completed)
            return;

        // Without an anchor of its own, the tooltip hangs from the task's node.
        var tooltip = new TooltipModel(_tooltipAnchor ?? Node, TooltipPosition.Below).KeepClear(30);
        TooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(_reward, null, int.MaxValue)));
    }

    private void UpdateState()
    {
        _stateViewContainer?.State = _state.ToString();
        _completedState?.State = _completed ? "True" : "False";
        _description?.Localized().UpdateKey(_descriptionKey);
    }
}
