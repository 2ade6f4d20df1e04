using Game.Purchasing;
using System.Diagnostics.CodeAnalysis;

namespace Game.Coupons;

/// <summary>The running coupons, and what they add to the products the player buys.</summary>
internal sealed partial class CouponManager(EventDispatcher dispatcher) : ICheatProvider, IPurchasingBonusProvider
{
    private readonly List<LoadableCouponModel> _models = [];

    /// <summary>In the order they registered.</summary>
    public IReadOnlyList<LoadableCouponModel> Models => _models;

    public void Register(LoadableCouponModel model)
    {
        if (_models.Contains(model))
            return;

        _models.Add(model);
        if (!model.IsCouponActive)
            dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, model));
        else if (!model.IsExpired)
            dispatcher.Dispatch(new CouponEvent(CouponEvent.ACTIVATED, model));
    }

    public void Unregister(LoadableCouponModel model)
    {
        if (_models.Remove(model))
            dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, new CouponWidgetModel(model)));
    }

    /// <summary>
    /// A copy of the reward with each bonused entry replaced, where it stands, by the entry plus its bonus: two entries of
    /// one item each get their own share.
    /// </summary>
    public Reward Modify(Reward reward, string productId)
    {
        var copy = reward.Clone();
        for (var i = 0; i < reward.Entries.Count; i++)
        {
            var entry = reward.Entries[i];
            if (!TryGetBonus(entry, productId, out var bonus) || !entry.Pack.Merge(bonus, out var merged))
                continue;

            copy.Entries[i] = new RewardEntry(new RewardItem(merged), entry.View);
        }

        return copy;
    }

    /// <summary>The bonus on one entry, summed over the coupons.</summary>
    public bool TryGetBonus(RewardEntry entry, string productId, [NotNullWhen(true)] out IPack? bonusPack)
    {
        bonusPack = null;
        if (entry.Item?.Pack is null)
            return false;

        foreach (var model in _models)
        {
            if (!model.TryGetBonus(entry, productId, out var pack))
                continue;

            bonusPack = bonusPack is null ? pack : bonusPack.Merge(pack, out var sum) ? sum : bonusPack;
        }

        return bonusPack is not null;
    }

    public string GetActiveBonusesParam() => string.Join('#', _models.Where(model => model.IsCouponActive).Select(model => model.Config.AnalyticsName));
}
