/*
 * Builds the dialog for a newly reached league from the shared reward parts, passing null for the
 * row so that the rewards follow the text directly. OnShowing later sets the badge through the
 * states handed over here.
 */
namespace Game.Leagues;

internal sealed partial class LeaguesLeagueScreen
{
    public const string Address = "leagues/LeaguesLeagueScreen";

    [Template(Address)]
    private static Node Build()
    {
        var parts = new LeaguesRewardScreenParts("leagues.league.reached", "leagues.league.reached.text", null);
        var view = parts.Shell.Add(new LeaguesLeagueScreen
        {
            SoundShow = AudioReference.At("leagues/sounds/top"),
            _leagueContainer = parts.BadgeStates,
            _reward = parts.Reward,
            _elements = parts.Elements,
            _defaultLayout = parts.Default,
            _specialLayout = parts.Special,
        });
        parts.Continue.Clicked += view.OnCloseClick;
        return parts.Shell;
    }
}
