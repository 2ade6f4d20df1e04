namespace Core.Analytics;

/// <summary>Holds events that count only if the game is ended in the background before they are cancelled.</summary>
internal interface IDeferredAnalyticsManager
{
    /// <summary>The properties are copied.</summary>
    IDeferredAnalyticsEvent StoreEvent(string @event, Properties? properties);

    void CancelEvent(IDeferredAnalyticsEvent? handle);
}

/// <summary>The handle of a held event.</summary>
internal interface IDeferredAnalyticsEvent;
