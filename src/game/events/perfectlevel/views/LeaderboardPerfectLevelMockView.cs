using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The player's slot on the day's board, which says "you" in place of the nickname.</summary>
internal sealed class LeaderboardPerfectLevelMockView : LeaderboardMockView
{
    public const string RowAddress = "perfectlevel/LeaderboardPerfectLevelMock";

    internal StateViewContainer? _container;
    internal StateViewContainer? _noTimeSet;

    [Inject(Optional = true)] private ILocalizationManager? LocalizationManager { get; set; }

    protected override void Redecorate(float duration) => PerfectLevelRows.RefreshState(_container, _noTimeSet, Model);

    protected override void RefreshNickname(string? nickname) =>
        base.RefreshNickname(Model.IsPlayer ? LocalizationManager?.Localize("perfectlvl.you") ?? nickname : nickname);

    [Template(RowAddress)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Gold, DialogFrame.ContentWidth);
        var (states, noTimeSet) = PerfectLevelRows.Decorate(row);
        var (slot, layout) = PlayerSlot(row, DialogFrame.ContentWidth);
        return slot.Add(row.Into<LeaderboardPerfectLevelMockView, LeaderboardMock>(new LeaderboardPerfectLevelMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
            _container = states,
            _noTimeSet = noTimeSet,
        }));
    }
}
