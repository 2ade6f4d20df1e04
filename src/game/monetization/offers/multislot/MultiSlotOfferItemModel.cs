/*
 * Holds one slot's state for its view, which redraws on the two events. The first flags come from
 * the recorded purchases; later changes go through Collect and Select, where silent changes the
 * state without raising an event.
 */
namespace Game.Offers;

/// <summary>One slot. The selected one is the only one that can be taken.</summary>
internal sealed class MultiSlotOfferItemModel(OfferProduct product, bool isCollected, bool isSelected)
{
    public event Action? Selected;
    public event Action? Collected;

    public OfferProduct Product => product;

    public bool IsCollected { get; private set; } = isCollected;

    public bool IsSelected { get; private set; } = isSelected;

    public void Collect(bool silent)
    {
        (IsCollected, IsSelected) = (true, false);
        if (!silent)
            Collected?.Invoke();
    }

    public void Select(bool silent)
    {
        // No other slot is deselected here, so SyncItemModels collects the taken slots before it
        // selects the next.
        IsSelected = true;
        if (!silent)
            Selected?.Invoke();
    }
}
