/*
 * Checks the order in which the premium events shop lists its entries. Order first puts each entry
 * in one of four groups, then sorts by start within the group. Where an entry fits several groups,
 * finished wins over bought, and bought wins over sale.
 */
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Game.Tests;

public sealed class PremiumEventsShopOrderTests
{
    [Fact]
    public void SalesComeFirstThenPlainOnesThenBoughtOnesThenFinishedOnesEachByStart()
    {
        // The entries are given in neither the expected order nor start order, so returning them
        // untouched or sorting by start alone would fail. The finished one even has the earliest
        // start.
        IPremiumEventsShopEntry[] entries =
        [
            new Entry("finished", Status: EventStatus.Completed, IsPurchased: true, Start: 1),
            new Entry("bought", IsPurchased: true, Start: 2),
            new Entry("plain late", Start: 9),
            new Entry("sale late", IsDiscounted: true, Start: 8),
            new Entry("plain early", Start: 3),
            new Entry("sale early", IsDiscounted: true, Start: 4),
            // Bought while its sale still ran: it is bought.
            new Entry("bought on sale", IsPurchased: true, IsDiscounted: true, Start: 5),
        ];

        var order = PremiumEventsShopWindow.Order(entries).Cast<Entry>().Select(entry => entry.Name);

        Assert.Equal(["sale early", "sale late", "plain early", "plain late", "bought", "bought on sale", "finished"], order);
    }

    /// <summary>
    /// Only the constructor's values differ between entries; the fixed members cannot affect the
    /// order.
    /// </summary>
    private sealed record Entry(string Name, EventStatus Status = EventStatus.InProgress, bool IsPurchased = false, bool IsDiscounted = false, long Start = 0)
        : IPremiumEventsShopEntry
    {
        public bool CanBeListed => true;

        public bool PaidEventForReward => IsDiscounted;

        public long StartTimestamp => Start;

        public long Countdown => 0;

        public bool ShowTimer => false;

        public bool ShowNotification => false;

        public AssetReference ListView => new();

        public AssetReference WidgetPreview => new();

        public void MarkVisited()
        {
        }
    }
}
