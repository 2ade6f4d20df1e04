using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>
/// The trophy room's row in the events hub. It never ends, and it waits for the event locations' introduction. It asks for
/// the hub tab's mark only while a trophy won waits to be seen, as its row's badge does; a room always marked would keep the
/// tab's mark on when every event is done.
/// </summary>
internal sealed class TrophyRoomWidgetItem(TrophiesConfig config) : IEventHubItem
{
    public const string ID = "TrophyRoomWidgetItem";

    [Inject] private IEventLocationsManager EventLocationManager { get; set; } = null!;

    [Inject] private IProfileManager ProfileManager { get; set; } = null!;

    public string Id => ID;

    public bool CanBeListed => CanShowTrophyWidget();

    public bool IsExpired => false;

    public AssetReference ListView => config.TrophyRoomWidgetReference;

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => GetPriority();

    public long StartTimestamp => 0;

    public long Countdown => long.MaxValue;

    public bool ShowTimer => true;

    public bool IsVisited => !ShowBadge;

    public bool ShowBadge => ProfileManager.Get<TrophiesProfile>().HasNewTrophy;

    public bool PaidEventForReward => false;

    public int GetPriority() => 90;

    public bool IsValid() => config is not null;

    // The room opens from its own row; there is nothing to mark.
    public void MarkVisited() { }

    public void Display() { }

    private bool CanShowTrophyWidget() => EventLocationManager.GetTutorialChecker().IsLocationTutorialComplete;
}
