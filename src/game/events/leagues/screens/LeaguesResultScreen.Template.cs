/*
 * Builds the season's result dialog from the shared reward parts, with the player's own row
 * between the text and the rewards. The row, text and badge states go to the screen, which fills
 * them in OnShowing.
 */
using Game.Leaderboards;

namespace Game.Leagues;

internal sealed partial class LeaguesResultScreen
{
    public const string Address = "leagues/LeaguesResultScreen";

    [Template(Address)]
    private static Node Build()
    {
        var player = LeaderboardUserView.Create(Tone.Gold, DialogFrame.ContentWidth);
        // The text key is only a starting one: OnShowing replaces it, for example with
        // leagues.result.up.none after a promotion without a prize.
        var parts = new LeaguesRewardScreenParts("leagues.result.title", "leagues.result.text", player.Node);
        var view = parts.Shell.Add(new LeaguesResultScreen
        {
            SoundShow = AudioReference.At("leagues/sounds/result"),
            _playerView = player,
            _text = parts.Text,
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
