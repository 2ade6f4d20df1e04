namespace Module.Game.EventsHub;

/// <summary>How far a live event has come. One that is <see cref="Unknown"/> is not listed.</summary>
internal enum EventStatus
{
    Unknown = 0,
    Initial = 10,
    InProgress = 100,
    Timeout = 200,
    Completed = 300,
}
