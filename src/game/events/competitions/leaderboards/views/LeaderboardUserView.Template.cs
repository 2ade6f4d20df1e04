/*
 * Builds a user's row in code, as the cream list template or, through Create, as a separate row in
 * a given tone and width. Both go through Build, where Into connects the row's parts to the view
 * before the animator is added.
 */
namespace Game.Leaderboards;

internal partial class LeaderboardUserView
{
    public const string CommonAddress = "competitions/LeaderboardUser";

    [Template(CommonAddress)]
    private static Node BuildCommon() => Build(Tone.Cream);

    /// <summary>A row of its own, such as the player's row that floats over a list.</summary>
    public static LeaderboardUserView Create(Tone tone, float width = LeaderboardRow.Width) => Build(tone, width).Get<LeaderboardUserView>()!;

    private static Node Build(Tone tone, float width = LeaderboardRow.Width)
    {
        var row = new LeaderboardRow(tone, width);
        var view = row.Root.Add(row.Into<LeaderboardUserView, LeaderboardUser>(new LeaderboardUserView()));
        // PlayActive asks for the state by the hash of "active", so the two names must match; the
        // row swells to 1.08 and returns to "Idle".
        view._uiAnimator = row.Root.Add(new UIAnimator
        {
            _animators = [row.Root.Add<Animator>().On("active", Motion.Bump(row.Root, 1.08f), then: "Idle")],
        });
        return view;
    }
}
