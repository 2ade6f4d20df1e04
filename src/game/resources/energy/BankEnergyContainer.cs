/*
 * Lists the bank's active energy products and reveals them on request. Spawn must come first: it
 * loads the bank model, builds the rows and leaves them transparent. Animate then makes the group
 * visible and shows the rows, or keeps it hidden when Spawn counted none.
 */
using Game.Bank;

namespace Game.Energy;

/// <summary>The bank's energy products, listed inside the restore window.</summary>
internal sealed class BankEnergyContainer : Component
{
    private const string Source = "energy";
    private const float AnimationDelay = 0.05f;

    internal required ListView _listView;

    [Inject] private IBankManager _bankManager = null!;

    private IBankModel? _bank;

    public int Count { get; private set; }

    public bool IsActive => Count > 0;

    public async Task Spawn(CancellationToken token)
    {
        // A repeated Spawn replaces the bank model, so the one held before is released first.
        _bank?.Dispose();
        _bank = _bankManager.GetBankModel(Source);
        var items = _bank?.Items.OfType<BankItemModelIAP>()
            .Where(item => item.IsActive() && item.Type == BankItemType.EnergyRestore)
            .Cast<BaseBankItemModel>()
            .ToList() ?? [];

        Count = items.Count;
        Node.SetActive(Count > 0);
        if (Count > 0)
        {
            await _listView.Spawn<BaseBankItemModel, BankItemView>(items, token);
            // Rows get the bank only after spawning; until then EnergyRestoreBankItemView ignores
            // a purchase because its Bank is null.
            foreach (var view in _listView.ActiveInstances<BankItemView>())
                view.Bank = _bank;
        }

        Node.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    /// <summary>Shows the products one after another, or all at once.</summary>
    public async Task Animate(bool instant, CancellationToken token)
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        if (Count == 0)
        {
            group.Alpha = 0;
            return;
        }

        group.Alpha = 1;
        await Wait.NextFrame(token);
        foreach (var view in _listView.ActiveInstances<BankItemView>())
        {
            // The wait comes before the first row too: three rows start about 0.05, 0.10 and 0.15
            // seconds after the frame wait.
            if (!instant)
                await Wait.Seconds(AnimationDelay, token);
            view.Show(instant);
        }
    }

    protected override void OnDestroy()
    {
        _bank?.Dispose();
        _bank = null;
    }
}
