namespace Game.Events;

/// <summary>What a live run's controller asks of the run it drives through its statuses.</summary>
internal interface ILiveRun
{
    bool IsDisposed { get; }

    /// <summary>True once the run's time is over, and for a run that has no timer any longer.</summary>
    bool IsExpired { get; }

    /// <summary>In the status in which the end of its time completes it.</summary>
    bool IsActive { get; }

    /// <summary>Not yet come to its result.</summary>
    bool IsBeforeResult { get; }

    /// <summary>Answers whether the run can go on: false when the player fits no segment.</summary>
    bool Initialize();

    void Complete();

    /// <summary>Cancels the run's signals: it ends here, without its later steps.</summary>
    void Destroy();

    Task Dispose();
}
