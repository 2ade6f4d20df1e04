namespace Core.UI;

/// <summary>The parts of a window that the framework drives. The kit's shells make it.</summary>
internal class UIContainer : Component
{
    /// <summary>The window's body, without its veil.</summary>
    public Node? Root { get; init; }

    public UIVeil? Veil { get; init; }

    /// <summary>A template may replace it with its own.</summary>
    public UIAnimator? Animator { get; set; }

    public ClickHandler? Close { get; init; }

    /// <summary>Puts the window's view, or a helper of it, on the root of the template.</summary>
    public T Add<T>(T component) where T : Component => Node.Add(component);
}
