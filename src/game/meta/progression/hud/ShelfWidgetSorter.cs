namespace Game.Gallery;

/// <summary>
/// On the shelf's root for features: the lower order first, as anywhere else, and among equal orders by the feature's
/// name rather than by which arrived first, so that a widget keeps its place from one visit to the next.
/// </summary>
internal sealed class ShelfWidgetSorter : Component, IComparer<UIModule>
{
    public int Compare(UIModule? x, UIModule? y) => (x, y) switch
    {
        (null, _) or (_, null) => 0,
        _ when x.Order != y.Order => x.Order.CompareTo(y.Order),
        _ => string.CompareOrdinal(x.InstanceID, y.InstanceID),
    };
}
