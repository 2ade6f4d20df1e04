namespace Game.Tutorials;

/// <summary>Runs the tutorials, and knows which the player has completed.</summary>
internal abstract class TutorialManager
{
    public abstract bool IsAnyActive();

    public abstract T? GetConfig<T>() where T : class;

    public abstract bool IsCompleted<T>();
}
