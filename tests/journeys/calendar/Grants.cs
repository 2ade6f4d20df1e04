using Core.Items;
using Core.Profiles;
using Core.Rewards;

namespace Gemlace.Journeys.Calendar;

/// <summary>
/// Every gain the wallet takes, by its source and its payload, across launches. A payload names one grant: an event that
/// pays a stored reward again, after a restart or a late answer, pays it under the payload it stored.
/// </summary>
internal sealed class Grants
{
    private readonly List<Grant> _all = [];

    // The rewards that were stored and not yet credited, by id, with their sources: what the game owes.
    private readonly Dictionary<string, string> _owed = new(StringComparer.Ordinal);

    public IReadOnlyList<Grant> All => _all;

    /// <summary>Listens from every launch on; the wallet's bus goes with each launch.</summary>
    public Player Watch(Player player) => player.BeforeLaunch(_ => RootContainer.Instance.Inject(new Listener(this)));

    /// <summary>Notes what the saved rewards say is owed now.</summary>
    public void LookAtTheOwed(Journey game)
    {
        if (game.Get<IProfileManager>() is not ProfileManager { IsLoaded: true } profiles)
            return;

        foreach (var record in profiles.Get<RewardProfile>().Records)
        {
            if (record.Reward.ID is { } id)
                _owed.TryAdd(id, record.Source);
        }
    }

    /// <summary>The stored rewards that are still waiting in the profile, by source.</summary>
    public static List<string> StillOwed(Journey game) =>
        [.. game.Get<IProfileManager>().Get<RewardProfile>().Records.Select(record => $"{record.Source} ({record.Reward.ID})")];

    /// <summary>How many rewards were ever seen owed, by source.</summary>
    public IReadOnlyDictionary<string, int> OwedBySource() =>
        _owed.GroupBy(entry => entry.Value, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.Count(), StringComparer.Ordinal);

    /// <summary>Grants whose payload was credited more than once: a reward paid twice.</summary>
    public List<string> PaidTwice() =>
    [
        .. _all.GroupBy(grant => (grant.Source, grant.Payload))
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key.Source} x{group.Count()}: {string.Join("; ", group.Select(grant => grant.What))}"),
    ];

    public sealed record Grant(string Source, string Payload, TransactionType Type, string What);

    private sealed class Listener(Grants grants)
    {
        [EventHandler(TransactionEvent.COMPLETE)]
        private void OnTransaction(Transaction transaction)
        {
            // Spends come as negative amounts; items that are owned or lent come as packs without one.
            var gains = transaction.Packs.Where(pack => !pack.Empty && pack is not AmountPack { Amount: <= 0 }).ToList();
            if (gains.Count == 0 || transaction.Type == TransactionType.Void)
                return;

            grants._all.Add(new Grant(transaction.Source, transaction.Payload, transaction.Type,
                string.Join(", ", gains)));
        }
    }
}
