using System.Globalization;
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>A racer's own bar on the board: its coins, capped at the finish, with the count alone as caption.</summary>
internal sealed class LeaderboardCoinsRushProgressBarView : CoinsRushProgressBarView
{
    public Task Initialize(LeaderboardUser user, CoinsRushTournamentModel model, CancellationToken token)
    {
        _currentValue = Math.Min(user.Score, model.Balance.MaxScore);
        _targetValue = model.Balance.MaxScore;
        return Initialize(model, token);
    }

    public override Task Initialize(CoinsRushTournamentModel model, CancellationToken token)
    {
        _progressBar.UpdateValue(Ratio);
        UpdateText();
        return Task.CompletedTask;
    }

    public override void UpdateText() => _progressText.Text = _currentValue.ToString(CultureInfo.InvariantCulture);
}
