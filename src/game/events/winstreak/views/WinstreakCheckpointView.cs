namespace Game.Winstreak;

/// <summary>A reward stop on the ladder: its number and reward until it is reached, a tick after.</summary>
internal sealed partial class WinstreakCheckpointView : Component
{
    public const string ACTIVE = "Active";

    internal required Label _milestone;
    internal required Node _tick;
    internal required Image _box;
    internal required AssetReference _tooltip;
    internal required Node _tooltipAnchor;
    internal required Node _bestScoreContainer;
    internal required Animator _animator;

    /// <summary>Where the box stands for a sprite whose pivot is at its foot.</summary>
    internal Vector2 _boxHome;

    private WinstreakBalanceSegment.CheckpointData? _checkpointData;

    [Inject] private TooltipController _tooltipController = null!;

    public Node BestScoreContainer => _bestScoreContainer;

    public bool IsReached => _tick.ActiveSelf;

    /// <summary>Whether the stop still shows its reward in its glow.</summary>
    public bool ShowsReward => _tooltipAnchor.ActiveInHierarchy;

    public void Initialize(int milestoneIndex, WinstreakBalanceSegment.CheckpointData checkpointData, bool reached)
    {
        _checkpointData = checkpointData;
        _milestone.Text = $"{milestoneIndex}";
        _tick.SetActive(reached);
        _milestone.Node.SetActive(!reached);
        _box.Node.SetActive(!reached);
        // A stop already paid keeps neither its reward's glow nor its button.
        _tooltipAnchor.SetActive(!reached);
        _box.Sprite = checkpointData.Icon;
        // The icon's own pivot sits at the box's anchor.
        var pivot = checkpointData.Icon?.Pivot.Y ?? 0;
        _box.Node.AnchoredPosition = _boxHome - new Vector2(0, pivot * _box.Node.Height);
    }

    public void Reach()
    {
        _animator.SetTrigger(ACTIVE);
        _milestone.Node.SetActive(false);
        _tick.SetActive(true);
        _box.Node.SetActive(false);
        _tooltipAnchor.SetActive(false);
    }

    public void OnRewardClick()
    {
        if (_checkpointData is { } data)
            _tooltipController.Show(WinstreakTooltipContentInjection.Tooltip(_tooltipAnchor, TooltipPosition.Right, _tooltip, [.. data.Rewards.Packs]));
    }
}
