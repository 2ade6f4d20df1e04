namespace Gemlace.Engine;

/// <summary>The calls the engine makes on a <see cref="Component"/>.</summary>
internal enum Hook
{
    Built,
    Awake,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    RectChanged,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Resume,
    Focus,
    Unfocus,
    Quit,
}
