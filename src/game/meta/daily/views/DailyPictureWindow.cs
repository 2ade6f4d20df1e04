namespace Game.DailyPicture;

/// <summary>This week's pictures, and under them the past weeks that were won whole.</summary>
internal sealed partial class DailyPictureWindow : Window<DailyPictureWindowModel>
{
    internal required ListView _chinsListView;
    internal required ScrollRect _scrollView;

    [Inject] private DailyPictureManager _manager = null!;

    private ChainView? CurrentChain => _chinsListView.ActiveInstances<ChainView>().FirstOrDefault();

    public void SetScrollEnabled(bool enabled) => _scrollView.Enabled = enabled;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        await SpawnChains(token);
        SetScrollEnabled(true);
        Model.OnRefresh += () => Refresh(Model.CancellationToken).Forget();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        CurrentChain?.UpdateProgress(token, instant: false);
        var lastLevel = CurrentChain?.GetLevelView(_manager.Profile.Visual.LastLevelIndex - 1);
        await base.ShowCompletion(token);
        if (lastLevel is not null)
            await _scrollView.ScrollToCenter(lastLevel, 1, Ease.InOutCubic, token);
    }

    // The days within a third of the list's height of sight have their pictures unpacked ahead, so that they show from
    // the first frame of the opening and of a scroll; those farther off let go of theirs. The list is measured in its own
    // space, because the screen is scaled to nothing until it opens.
    protected override void LateUpdate()
    {
        var viewport = _scrollView.Node;
        var sight = viewport.Rect;
        var near = sight with { Y = sight.Y - sight.Height / 3, Height = sight.Height * 5 / 3 };
        foreach (var chain in _chinsListView.ActiveInstances<ChainView>())
        {
            foreach (var day in chain.LevelViews)
            {
                if (RectWithin(day.Node, viewport).Overlaps(near))
                    day.UnpackPreviewAhead();
            }
        }
    }

    // Nothing between a day and the list is scaled or turned: their places add up.
    private static Rect RectWithin(Node node, Node ancestor)
    {
        var place = Vector2.Zero;
        for (var step = node; step is not null && step != ancestor; step = step.Parent)
            place += step.LocalPosition;
        return node.Rect with { X = node.Rect.X + place.X, Y = node.Rect.Y + place.Y };
    }

    private async Task Refresh(CancellationToken token)
    {
        await SpawnChains(token);
        CurrentChain?.UpdateProgress(token, instant: true);
    }

    private Task SpawnChains(CancellationToken token)
    {
        if (_manager.CurrentController is not { } week)
            return Task.CompletedTask;

        var current = new ChainViewModel(week.Config, week.Record, OnLevelClick)
        {
            VisualData = _manager.Profile.Visual,
            Placement = Model.Placement,
            NextDayTimestamp = _manager.GetNextDayTimestamp(),
            OnNextDayTimerComplete = _manager.TryUpdateChain,
        };
        return _chinsListView.Spawn<ChainViewModel>([current, .. _manager.GetCompletedChains().Select(CreateChainViewModel)], token);
    }

    private ChainViewModel CreateChainViewModel(DailyPictureChainConfig config)
    {
        var record = _manager.Profile.GetChainRecord(config.Reference)!;
        return new ChainViewModel(config, record, OnLevelClick) { DisappearTimestamp = _manager.GetDisappearTimestamp(record) };
    }

    private void OnLevelClick(DailyLevelConfig config) => _manager.PlayLevel(config).Forget();
}
