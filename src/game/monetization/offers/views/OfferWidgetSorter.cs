namespace Game.Offers;

/// <summary>On a module root: puts the higher priority first, and among equal offers the newer.</summary>
internal sealed class OfferWidgetSorter : Component, IComparer<UIModule>
{
    public int Compare(UIModule? x, UIModule? y) => (x, y) switch
    {
        (null, _) or (_, null) => 0,
        (OfferWidget first, OfferWidget second) when x.Order == y.Order => second.Timestamp.CompareTo(first.Timestamp),
        _ => y.Order.CompareTo(x.Order),
    };
}
