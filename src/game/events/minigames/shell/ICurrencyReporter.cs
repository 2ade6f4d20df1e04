namespace Game.MiniGames;

/// <summary>A model that reports each movement of its currency itself, the start grant included.</summary>
internal interface ICurrencyReporter
{
    void OnCurrencyChanged(Transaction transaction);
}
