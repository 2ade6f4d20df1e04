/*
 * Finds a refresh's price from the number already made, and reports false when none is left.
 */
namespace Game.WeeklyQuests;

/// <summary>The prices of a week's paid refreshes, in order.</summary>
internal sealed class WeeklyQuestRefreshSettings
{
    private readonly bool _refreshUnlimited;
    private readonly List<ConsumablePack> _refreshPrices = [];

    public bool TryGetRefreshPrice(int refreshCount, out ConsumablePack? price)
    {
        // With prices 5 and 10, count 2 gives 10 again if refreshes are unlimited, otherwise null.
        price = refreshCount >= 0 && refreshCount < _refreshPrices.Count ? _refreshPrices[refreshCount]
            : _refreshUnlimited && _refreshPrices.Count > 0 ? _refreshPrices[^1]
            : null;
        return price is not null;
    }
}
