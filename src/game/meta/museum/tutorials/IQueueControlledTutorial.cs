namespace Game.Museum;

/// <summary>A tutorial that may start only once its turn in the action queue has come.</summary>
internal interface IQueueControlledTutorial
{
    bool CanExecute { get; set; }
}
