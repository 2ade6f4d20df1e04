namespace Core;

/// <summary>The current scene's container, for objects that are made with <c>new</c> and inject themselves.</summary>
public sealed class DiContext
{
    private static readonly RunLocal<DiContext> Cell = new(() => new DiContext());

    private readonly WeakReference<Container?> _current = new(null);

    private DiContext()
    {
    }

    public static DiContext Instance => Cell.Value;

    public static bool IsValid => Instance.Container is not null;

    /// <summary>Null before the first scene and once the scene's container has been disposed.</summary>
    public Container? Container => _current.TryGetTarget(out var container) && !container.IsDisposed ? container : null;

    public static void Setup(Container container) => Instance._current.SetTarget(container);

    /// <summary>Does nothing without a current container.</summary>
    public static void Inject(object target) => Instance.Container?.Inject(target);

    /// <summary>Injects every component of the tree; does nothing without a current container.</summary>
    public static void InjectEngineObject(Node root) => Instance.Container?.InjectTree(root);
}
