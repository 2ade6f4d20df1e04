/*
 * Gives a running offer its developer controls: ending it with a chosen status, displaying it,
 * recalculating its segment and testing an inventory purchase. The items are made anew on each
 * read of Cheats, while the recalculation rewrites the segment text and list in place.
 * OfferCheatProvider shows them ahead of its own buttons.
 */
namespace Game.Offers;

internal partial class OfferModel
{
    public const string AdminSource = "Admin";

    public virtual IEnumerable<CheatItem> Cheats
    {
        get
        {
            // Made ahead of the list because the recalculate button has to hold the same two items
            // that are shown.
            var activeSegment = new CheatItem.Text(SegmentID) { Title = "Active Segment" };
            var segments = new CheatItem.GroupV([.. SegmentLines()]) { Title = "Segments" };
            return
            [
                new CheatItem.GroupH(FulfillButton(OfferStatus.Applied), FulfillButton(OfferStatus.Timeout)),
                new CheatItem.GroupH(FulfillButton(OfferStatus.Success), FulfillButton(OfferStatus.Failure)),
                new CheatItem.Button("Display", () => Display(AdminSource), CheatAction.Hide),
                new CheatItem.Button("Recalculate Segment", () => RecalculateSegment(activeSegment, segments)),
                activeSegment,
                InventoryPurchaseRow(),
                segments,
            ];
        }
    }

    private CheatItem.Button FulfillButton(OfferStatus status) =>
        new($"Fulfill {status}", () => Fulfill(status, AdminSource), CheatAction.Hide);

    /// <summary>
    /// Titles count from 1, and the active segment is marked instead: with the second of three
    /// active they read 1, [!], 3.
    /// </summary>
    private IEnumerable<CheatItem> SegmentLines() => Config.Balance.Segmentation.Select((segment, index) =>
        new CheatItem.Text(segment.ID) { Title = segment == Segment ? "[!]" : $"{index + 1}" });

    /// <summary>
    /// The text and lines are refilled even if the segment stayed as it was; Update follows once
    /// the list is complete.
    /// </summary>
    private void RecalculateSegment(CheatItem.Text activeSegment, CheatItem.GroupV segments)
    {
        if (!TryUpdateSegment())
            Log.Warning($"[Offer] {ID} - segment was not recalculated");

        activeSegment.Value = SegmentID;
        segments.Cheats.Clear();
        segments.Cheats.AddRange(SegmentLines());
        segments.Update();
    }

    private CheatItem.GroupH InventoryPurchaseRow()
    {
        // Several products may share one store id, which is listed once.
        var ids = SegmentProducts.OfType<IOfferProductIAP>().Select(product => product.Product.ID).Distinct().ToList();
        var choice = new CheatItem.Dropdown(ids.FirstOrDefault() ?? "Products", ids, id => id);
        return new CheatItem.GroupH(choice, new CheatItem.Button("Inventory Purchase", Deliver, CheatAction.Hide));

        void Deliver()
        {
            // Without store products the dropdown shows only its placeholder, which is not among
            // the ids, so the button does nothing.
            if (ids.Contains(choice.Value))
                PurchaseManager.TestInventoryPurchase(choice.Value);
        }
    }
}
