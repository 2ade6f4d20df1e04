/*
 * Turns earned amounts into transactions on the configured score item. Holding the configuration
 * is what keeps the listener alive: Dispose drops it, and the listener then reports itself killed.
 */
namespace Game.Score;

/// <summary>The base of score strategies: it hears events for as long as it holds its configuration.</summary>
internal abstract class ScoreStrategy<TConfig, TRecord>(TConfig config, TRecord record) : IScoreStrategy, IEventListener
    where TConfig : ScoreConfig
    where TRecord : ScoreRecord
{
    public TConfig Config { get; private set; } = config;

    public TRecord Record { get; private set; } = record;

    public virtual ItemReference ScoreReference => Config.ScoreReference;

    public virtual int Amount => 1;

    /// <summary>
    /// Killed is tested first, so an IsActive override is not asked here once Config is null.
    /// </summary>
    public bool IsListenerActive => !IsListenerKilled && IsActive;

    public bool IsListenerKilled => Config is null;

    [Inject]
    protected ItemManager ItemManager { get; private set; } = null!;

    protected virtual bool IsActive => true;

    public void Initialize(IStrategyContext? context) => OnInitialize(context);

    public virtual void Collect(int amount, string source) =>
        ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreReference, amount), source));

    /// <summary>
    /// The references are cleared before OnDispose, so an override there finds Config and Record
    /// already null.
    /// </summary>
    public void Dispose()
    {
        Config = null!;
        Record = null!;
        OnDispose();
    }

    protected virtual void OnInitialize(IStrategyContext? context) { }

    protected virtual void OnDispose() { }
}
