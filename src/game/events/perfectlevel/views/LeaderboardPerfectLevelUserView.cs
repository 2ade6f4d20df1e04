using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>A racer's row on the day's board: its medal by place and its best time, or a dash.</summary>
internal sealed class LeaderboardPerfectLevelUserView : LeaderboardUserView
{
    public const string Address = "perfectlevel/LeaderboardPerfectLevelUser";

    internal StateViewContainer? _container;
    internal StateViewContainer? _noTimeSet;

    protected override void Redecorate(float duration) => PerfectLevelRows.RefreshState(_container, _noTimeSet, Model);

    /// <summary>A row of its own, such as the player's row that floats over the board.</summary>
    public static LeaderboardPerfectLevelUserView CreateRow(Tone tone, float width = DialogFrame.ContentWidth) =>
        Build(tone, width).Get<LeaderboardPerfectLevelUserView>()!;

    [Template(Address)]
    private static Node BuildCommon() => Build(Tone.Cream);

    private static Node Build(Tone tone, float width = DialogFrame.ContentWidth)
    {
        var row = new LeaderboardRow(tone, width);
        var (states, noTimeSet) = PerfectLevelRows.Decorate(row);
        return row.Root.Add(row.Into<LeaderboardPerfectLevelUserView, LeaderboardUser>(new LeaderboardPerfectLevelUserView { _container = states, _noTimeSet = noTimeSet }));
    }
}
