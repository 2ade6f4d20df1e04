namespace Game.Leaderboards;

/// <summary>The pieces of a competition window's reward area.</summary>
internal static class CompetitionRewardLines
{
    /// <summary>Slots for small reward lines, so that the window keeps its other parts in sight.</summary>
    public static DynamicLayout Slots(int rows, int perRow)
    {
        Node[] groups = [.. Enumerable.Range(0, rows).Select(_ => Kit.Row(0))];
        return Kit.Column(0, groups).Add(new DynamicLayout
        {
            _groups = [.. groups.Select(group => group.Require<LayoutGroup>())],
            _groupSizeLimit = perRow,
            _slotSize = RewardEntryView.SmallSize,
        });
    }

    public static RewardListView Lines() => new Node("Lines").IgnoreLayout().Add(new RewardListView
    {
        _element = new AssetReference(RewardEntryView.SmallAddress),
        _specialElement = new AssetReference(RewardEntryView.SmallAddress),
    });
}
