using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>The trophy room's row in the events hub, marked while new trophies wait to be seen.</summary>
internal sealed partial class TrophyRoomWidget : Component, IEventListView, IEventListener
{
    /// <summary>The anchor on the row's cabinet, and the one target that the trophies tutorial lets through.</summary>
    public const string ANCHOR = "trophy_room_widget";

    internal required Node _notificator;

    [Inject] private TrophiesManager Trophies { get; set; } = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public IEventHubItem Item => Trophies.WidgetItem!;

    public Node Transform => Node;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    // The row opens the room itself, so the hub's callback is not kept.
    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick) => UpdateState();

    [EventHandler(TrophiesEvent.HOARD)]
    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    public void UpdateState() => _notificator.SetActive(Trophies.Profile.HasNewTrophy);

    public void OnClick()
    {
        if (_tutorialLocker.Check(ANCHOR, showAlert: true))
            return;

        Trophies.ShowTrophyRoom("trophy_widget").Forget();
    }
}
