namespace Core.Queueing;

/// <summary>Marks an action that replaces the waiting ones of its own type and priority when it is queued.</summary>
internal interface IQueueActionSingleton;
