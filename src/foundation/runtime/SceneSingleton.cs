namespace Core;

/// <summary>A component of which only the first stays; that one survives scene loads.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly RunLocal<T?> Cell = new();

    public static T? Instance => Cell.Value.OrNull();

    protected sealed override void Awake()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Cell.Value = (T)this;
        Scene.Keep(Node);
        Initialize();
    }

    /// <summary>Called once, and only on the instance that stays.</summary>
    protected virtual void Initialize() { }
}
