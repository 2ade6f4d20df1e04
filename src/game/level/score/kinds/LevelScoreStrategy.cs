/*
 * Converts won levels and watched ads into calls to Collect, while subclasses subscribe to the
 * level events and pass them to CollectIfWon.
 */
namespace Game.Score;

/// <summary>Pays a <see cref="LevelScoreConfig"/>. Each kind chooses the levels that count.</summary>
internal abstract class LevelScoreStrategy<TConfig, TRecord>(TConfig config, TRecord record, string levelSource)
    : ScoreStrategy<TConfig, TRecord>(config, record)
    where TConfig : LevelScoreConfig
    where TRecord : ScoreRecord
{
    public override int Amount => Config.Amount;

    protected void CollectIfWon(ProgressionEvent result)
    {
        // A streak of 0 pays nothing; an Amount of 10 with a multiplier of 3 pays 30.
        if (result.WinStreak > 0)
            Collect(Amount * result.RewardMultiplier, levelSource);
    }

    [EventHandler(AdvertEvent.SUCCESS)]
    private void OnAdMultiplier(AdvertEvent advert)
    {
        if (Config.AdWinMultiplierPlacement is { Length: > 0 } placement && placement == advert.AdvertPlacement)
            Collect(Config.AdAmount, placement);
    }
}
