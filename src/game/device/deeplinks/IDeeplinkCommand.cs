namespace Game.Deeplinks;

/// <summary>What a link asks the game to do. Its class must be registered for JSON by its short name.</summary>
internal interface IDeeplinkCommand
{
    /// <summary>0 for a command that may run any number of times; any other runs once per player.</summary>
    int ID { get; }

    Type Executor { get; }
}
