using Game.EventLocation;
using Game.EventLocations;

namespace Game.Events;

/// <summary>
/// What every play of an event's level shares, whatever pays for it: the lock that the event's views respect, a fresh
/// game id for analytics, input held while the payment and the change of state run, the campaign held in use, and all
/// of it given back when the play does not go ahead; also the rewarded ad and the prices of a first play and a replay.
/// Event locations and dress-up events each say in what order a level may be paid.
/// </summary>
internal abstract class EventLevelPlayAction(EventLevelPayment payment, IAdvertManager advertManager, NoticeController noticeController, Telmark telmark)
{
    public const string PLACEMENT_ID = "rewarded_event_level_premium";

    private const string GameIdParameter = "game_id";

    /// <summary>A play is being settled; the event's views refuse their taps meanwhile.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The game id of the last play started, which analytics carry while it runs.</summary>
    public string NextGameId { get; private set; } = "";

    public IAdvertPlacement? Placement => advertManager.TryGetPlacement(PLACEMENT_ID, out var placement) ? placement : null;

    protected InputHold Input => field ??= new InputHold(this);

    protected EventLevelPayment Payment => payment;

    /// <summary>The tag of the play's log lines, such as "[EventLocationPlayAction]".</summary>
    protected abstract string Tag { get; }

    public void SetLocked(bool isLocked) => IsLocked = isLocked;

    public bool CheckCost(IReadOnlyList<ConsumablePack> levelCost) => payment.CheckCost(levelCost);

    /// <summary>What paid a level's first play, as analytics name it.</summary>
    public string CostSource(EventLevelConfig level) => payment.CostSource(level.PlayCost, level.Id, Tag);

    /// <summary>
    /// Runs one play under the lock, with input held, a new game id and the campaign marked in use. A play that did not
    /// go ahead, or failed, gives back the mark and the game id; one that entered its level keeps both until it ends.
    /// </summary>
    protected async Task Run(Action<bool> markInUse, Func<Task<bool>> play)
    {
        IsLocked = true;
        Input.Block();
        payment.ForgetTaken();
        NextGameId = PayloadGenerator.Generate();
        telmark.SetParameter(GameIdParameter, NextGameId);
        markInUse(true);
        var played = false;
        try
        {
            played = await play();
        }
        finally
        {
            Input.Release();
            if (!played)
            {
                markInUse(false);
                telmark.SetParameter(GameIdParameter, null);
            }

            IsLocked = false;
        }
    }

    /// <summary>The price that the level's status asks: a first play's or a replay's; a level of another status cannot be paid.</summary>
    protected bool CanPay(EventLevelConfig level, EventLocationLevelStatus? status) => status switch
    {
        EventLocationLevelStatus.Unknown or EventLocationLevelStatus.Initial => CheckCost(level.PlayCost),
        EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed => CheckCost(level.ReplayCost),
        _ => false,
    };

    /// <summary>Plays the rewarded ad with input let go; one that is not ready says so in a notice.</summary>
    protected async Task<bool> WatchAd(IAdvertPlacement placement, CancellationToken token)
    {
        if (!placement.IsReady())
        {
            noticeController.Show(new TextNoticeModel("ads.rewarded.error"));
            return false;
        }

        AdvertResult result;
        using (Input.Allow())
            result = await placement.Watch().WithCancellation(token);
        return result == AdvertResult.Success;
    }
}
