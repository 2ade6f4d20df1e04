namespace Game.DressUp;

/// <summary>What an event learns of the campaign that carries it.</summary>
internal interface IDressUpLiveopsParams
{
    /// <summary>Stops the campaign's model and ends once the framework has disposed it.</summary>
    Task Destroy();

    string Campaign { get; }

    /// <summary>Seconds left of the campaign.</summary>
    long Countdown { get; }

    /// <summary>Start of the campaign's main period, in Unix seconds.</summary>
    long StartTimestamp { get; }

    bool IsExpired { get; }

    ContentMutex Mutex { get; set; }
}
