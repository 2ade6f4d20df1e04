/*
 * Builds the prize screen: three leader steps in a row, the player's row, the reward block and a
 * button that closes it. The nodes go into the dialog, while their views go into the screen's
 * fields, through which it fills them when shown.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

internal sealed partial class CoinsRushResultScreen
{
    [Template(Address)]
    private static Node Build()
    {
        // The list must be made real here: it is read twice, and a lazy sequence would compose new
        // views for the fields, different from those in the dialog.
        var leaders = Enumerable.Range(0, 3).Select(_ => CoinsRushLeaderView.Compose(300)).ToList();
        var player = LeaderboardUserView.Create(Tone.Gold, DialogFrame.ContentWidth);
        var special = CompetitionRewardLines.Slots(1, 3);
        var ordinary = CompetitionRewardLines.Slots(1, 3);
        var lines = CompetitionRewardLines.Lines();
        var reward = Kit.Column(10, Kit.Body("coinsrush.reward.prize", 60), special.Node, ordinary.Node, lines.Node).Named("Reward");
        var go = Kit.Button("coinsrush.reward.continue", Tone.Go);
        var dialog = Kit.Dialog("coinsrush.reward.header", Kit.Row(24, [.. leaders.Select(slot => slot.Node)]), player.Node, reward, go);
        var screen = dialog.Add(new CoinsRushResultScreen
        {
            _leaders = [.. leaders],
            _playerView = player,
            _reward = reward,
            _elements = lines,
            _defaultLayout = ordinary,
            _specialLayout = special,
            SoundShow = AudioReference.At("coinsrush/sounds/win"),
        });
        go.Clicked += screen.OnCloseClick;
        return dialog;
    }
}
