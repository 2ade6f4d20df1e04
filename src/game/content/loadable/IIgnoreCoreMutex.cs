namespace Game.ExportedContent;

/// <summary>Marks an event's model that may end while a level is played.</summary>
internal interface IIgnoreCoreMutex;
