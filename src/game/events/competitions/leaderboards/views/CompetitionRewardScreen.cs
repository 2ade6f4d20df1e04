namespace Game.Leaderboards;

/// <summary>
/// A competition's window with rewards in it: the reward lines are laid out in their slots and shown together once
/// every line has its place.
/// </summary>
internal abstract class CompetitionRewardScreen<TModel> : Window<TModel> where TModel : RewardScreenModel
{
    internal required Node _reward;
    internal required RewardListView _elements;
    internal required DynamicLayout _defaultLayout;
    internal required DynamicLayout _specialLayout;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        OnShowing(token);
        await base.ShowInitiation(token);
        if (!Model.HasNextReward())
        {
            _reward.SetActive(false);
            return;
        }

        _reward.SetActive(true);
        _specialLayout.Destroy();
        _defaultLayout.Destroy();
        await _elements.Spawn(Model.TakeNextReward(), token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        using var block = new InputBlock(this);
        var lines = _elements.ActiveInstances<RewardEntryView>();
        foreach (var line in lines)
        {
            var slot = (line.Model.View is { Special: true } ? _specialLayout : _defaultLayout).AddChild();
            line.Node.LocalPosition = Vector2.Zero;
            line.ShowInitiation();
            line.Node.AddOrSetPositionConstrains(new ConstraintSource(slot));
        }

        UpdateRewardsPositions();
        await Wait.NextFrame(token);
        lines.ForEach(line => line.ShowCompletion());
    }

    /// <summary>Lays the window out now, so that the reward lines stand in their new slots from the first frame.</summary>
    public void UpdateRewardsPositions() => Layout.RebuildNow(Node);

    /// <summary>Fills the window's own parts before it opens.</summary>
    protected abstract void OnShowing(CancellationToken token);
}
