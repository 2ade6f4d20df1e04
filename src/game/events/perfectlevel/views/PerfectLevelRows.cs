using System.Globalization;
using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>What the trial's rows share: a medal on places 1 to 3, a time in place of a score, and a dash for no time.</summary>
internal static class PerfectLevelRows
{
    public const string Plain = "0";
    public const string NoTime = "True";
    public const string HasTime = "False";

    public static readonly string[] States = ["0", "1", "2", "3"];

    public static void RefreshState(StateViewContainer? container, StateViewContainer? noTime, LeaderboardUser user)
    {
        if (container is not null)
        {
            var state = user.Place.ToString(CultureInfo.InvariantCulture);
            container.State = container.States.Contains(state) ? state : Plain;
        }

        noTime?.State = user.Score > 0 ? HasTime : NoTime;
    }

    /// <summary>A medal over the place, the score read as a time, and a dash over it while there is none.</summary>
    public static (StateViewContainer States, StateViewContainer NoTime) Decorate(LeaderboardRow row)
    {
        row.ScoreCounter._valueType = BurstAnimator.ValueType.Timer;
        var medal = Kit.Icon(Art.Get("perfectlevel/art/medal-1"), 100).Named("Medal").At(Anchor.MiddleLeft, 80, 0).IgnoreLayout();
        medal.Node.Add(new StateViewImage
        {
            Default = Art.Get("perfectlevel/art/medal-1"), ["2"] = Art.Get("perfectlevel/art/medal-2"), ["3"] = Art.Get("perfectlevel/art/medal-3"),
        });
        medal.ShownIn("1", "2", "3");
        row.Place.ShownIn(Plain);
        var scoreSeat = row.Score.Node.Parent!;
        var dash = Kit.Icon(Art.Get("perfectlevel/art/no-time"), 96).Named("No time").At(Anchor.MiddleRight, -40, 0).IgnoreLayout();
        dash.ShownIn(NoTime);
        row.Score.Node.HiddenIn(NoTime);
        scoreSeat.With(dash.Node);
        row.Root.With(medal.Node);
        return (row.Root.WithStates(States), scoreSeat.WithStates(NoTime, HasTime));
    }
}
