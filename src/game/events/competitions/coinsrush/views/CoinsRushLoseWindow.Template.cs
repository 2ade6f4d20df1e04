/*
 * Builds the dialog for a race without a prize: a text, a board sized for five rows and a button
 * that closes the window. The board's view goes into the window's required field, for its show
 * steps to use.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

internal sealed partial class CoinsRushLoseWindow
{
    [Template(Address)]
    private static Node Build()
    {
        var (board, view) = CoinsRushLeaderboards.Build(LeaderboardBoard.HeightFor(5));
        var ok = Kit.Button("coinsrush.reward.continue", Tone.Go);
        var dialog = Kit.Dialog("coinsrush.lose.title", Kit.Body("coinsrush.lose.text"), board, ok);
        var window = dialog.Add(new CoinsRushLoseWindow { _leaderboardShort = view, SoundShow = AudioReference.At("coinsrush/sounds/lose") });
        ok.Clicked += window.OnCloseClick;
        return dialog;
    }
}
