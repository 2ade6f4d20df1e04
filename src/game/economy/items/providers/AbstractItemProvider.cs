/*
 * Answers for a set of items out of two stores: recharge packs go to the RechargeableProfile of
 * the loaded player profile, and other packs to the Profile that the subclass supplies. Check and
 * Apply go through Fetch to the record, which does the work, while the generic reads ask Profile
 * directly.
 */
namespace Core.Items;

/// <summary>
/// A provider over a wallet of its choice. Bind one with its interfaces, or inject it and register it with the item
/// manager.
/// </summary>
internal abstract class AbstractItemProvider : IItemProvider, IDisposable
{
    [Inject]
    protected IProfileManager ProfileManager { get; private set; } = null!;

    [Inject]
    protected RechargeManager RechargeManager { get; private set; } = null!;

    public abstract ItemProfile Profile { get; }

    /// <summary>
    /// ItemManager reads this again in Unregister to find the mappings to remove, so an item
    /// dropped from it before then would stay mapped to this provider.
    /// </summary>
    public abstract IEnumerable<ItemReference> Items { get; }

    public virtual IEnumerable<ItemReference> Consumable => [];

    public virtual IEnumerable<ItemReference> Unlimited => [];

    public virtual IEnumerable<ItemReference> Permanent => [];

    public virtual IEnumerable<ItemReference> Untracked => [];

    public virtual IEnumerable<RechargeableConfig> Rechargeables => [];

    private RechargeableProfile Recharges => ProfileManager.Get<RechargeableProfile>();

    /// <summary>
    /// Waits for the profile to load because the recharge records are read from it.
    /// </summary>
    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize() => RechargeManager.Register(Rechargeables, Recharges);

    /// <summary>
    /// An override must call this base method, or the rechargeables stay registered.
    /// </summary>
    public virtual void Dispose() => RechargeManager.Unregister(Rechargeables);

    /// <summary>
    /// Creates a missing record, so even a Check of an item never held adds one to Profile.
    /// </summary>
    public ItemRecord Fetch(Type type, ItemReference reference) =>
        type == typeof(RechargedPack)
            ? Recharges.Get(reference)
            : Profile.Get(type, reference) ?? Profile.Create(type, reference)!;

    public IPack Get(Type type, ItemReference reference) => Fetch(type, reference).ToPack();

    public T Get<T>(ItemReference reference) where T : class, IPack =>
        typeof(T) == typeof(RechargedPack) ? (T)Get(typeof(T), reference) : Profile.Get<T>(reference);

    public int Amount<T>(ItemReference reference) where T : AmountPack => Profile.Amount<T>(reference);

    public bool Check(IPack pack, bool negate) => Fetch(pack.GetType(), pack.Reference).Check(pack, negate);

    public bool Apply(IPack pack) => Fetch(pack.GetType(), pack.Reference).Apply(pack);
}
