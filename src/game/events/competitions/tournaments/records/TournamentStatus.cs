namespace Game.Tournaments;

/// <summary>Where a run stands. Only ever raised.</summary>
internal enum TournamentStatus
{
    Unknown = 0,
    Initial = 1,
    Active = 2,

    /// <summary>Time is over; the result waits to be shown and paid.</summary>
    Result = 3,

    /// <summary>The result has been handed out.</summary>
    Fulfill = 4,
}
