using Game.Events;

namespace Game.Battlepass;

/// <summary>
/// Stands for one registered pass: finds or makes its current run, drives the run through its statuses while telling
/// each step on the event bus, completes it when its time is over, and disposes it at the end.
/// </summary>
internal class BattlepassController(BattlepassProfile profile, BattlepassConfig config, BattlepassParams battlepassParams)
    : LiveRunController<BattlepassRecord, BattlepassModel>
{
    [Inject] protected BattlepassFactory Factory { get; private set; } = null!;

    public BattlepassProfile Profile { get; private set; } = profile;

    public BattlepassConfig? Config { get; private set; } = config;

    public BattlepassParams Params { get; private set; } = battlepassParams;

    public bool IsDisposed => Config is null;

    public string AssetName => Config?.AssetName ?? "";

    protected override string Instanced => BattlepassEvent.INSTANCED;

    protected override string Destroyed => BattlepassEvent.DESTROYED;

    protected override bool CanProduce => Config is not null;

    protected override string LogName => $"[Battlepass] {AssetName}";

    public void Activate()
    {
        if (Model is { Status: BattlepassStatus.Unknown } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= BattlepassStatus.Result } model)
            model.Display();
    }

    protected override BattlepassRecord? FindUnfinished() =>
        Config is { } config ? Profile.Battlepass.FirstOrDefault(record => record.Reference == config.Reference && record.Status < BattlepassStatus.Fulfill) : null;

    // A run whose segment could not be chosen leaves its record unknown, and has never been activated.
    protected override BattlepassRecord? FindLeftover() =>
        Profile.Get(Config!.Reference, record => record is { Status: < BattlepassStatus.Fulfill, ActivateTimestamp: 0 });

    protected override BattlepassRecord CreateRecord() => Profile.Create(Config!.Reference, Config.Retention);

    protected override BattlepassModel CreateModel(BattlepassRecord record) => Factory.Create(Config!, record, Params);

    protected override IReadOnlyList<RunStep> Ladder(BattlepassModel run) =>
    [
        new(() => run.Status == BattlepassStatus.Unknown, () => run.Activation, BattlepassEvent.ACTIVATED),
        new(() => run.Status <= BattlepassStatus.Active, () => run.Completion, BattlepassEvent.COMPLETED),
        new(() => run.Status <= BattlepassStatus.Result, () => run.Conclusion, BattlepassEvent.CONCLUDED),
    ];

    protected override void Announce(string type, BattlepassModel run) => Dispatcher.Dispatch(new BattlepassEvent(type, run));

    protected override void OnCreate(BattlepassModel run) => run.Produced();

    protected override void OnObserve() => Model?.GiveWayIfOverBeforeStart();

    // Without its configuration the controller answers as disposed and makes no more runs.
    protected override void OnDisposed() => Config = null;
}
