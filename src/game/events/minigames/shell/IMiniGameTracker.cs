namespace Game.MiniGames;

/// <summary>The reports that every mini-game makes of its life and its currency.</summary>
internal interface IMiniGameTracker<in TModel>
{
    void TrackInitiate(TModel model);

    /// <summary>An event of the given name with the common properties: a loop's start, the conclusion.</summary>
    void Track(TModel model, string @event);

    void TrackCurrencyHoard(TModel model, int amount, string source);

    void TrackCurrencySpend(TModel model, int amount);
}
