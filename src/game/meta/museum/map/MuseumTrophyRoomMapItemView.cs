/*
 * Shows the trophy room as the leading tile of the museum map. Build makes the tile for a given
 * room and object, Initialize reads from the profile whether that object is completed, and OnClick
 * acts on the state so chosen. The map window calls Initialize each time it is shown, which is
 * when a newly built object unlocks the tile.
 */
namespace Game.Museum;

/// <summary>The trophy room's tile on the museum map: locked until its object is built, then it opens the room.</summary>
internal sealed class MuseumTrophyRoomMapItemView : Component
{
    public const string LockedState = "Locked";
    public const string CompletedState = "Completed";

    private const string Source = "museum_map";

    internal required StateViewContainer _stateViewContainer;
    internal required string _unlockRoomId;
    internal required string _unlockRoomItemId;

    [Inject] private MuseumManager _manager = null!;

    /// <summary>
    /// The profile must hold the room and the object, as neither lookup is checked for null.
    /// </summary>
    public void Initialize() =>
        _stateViewContainer.State = _manager.Profile.GetRoom(_unlockRoomId).GetItem(_unlockRoomItemId).Completed ? CompletedState : LockedState;

    public void OnClick()
    {
        // A tap on a locked tile does nothing and shows no notice.
        if (_stateViewContainer.State != LockedState)
            _manager.ShowTrophyRoom(Source);
    }

    public static Node Build(string unlockRoomId, string unlockRoomItemId)
    {
        var icon = Kit.Icon(Icons.Trophy, 200).At(Anchor.UpperCenter, 0, -30);
        var lockIcon = Kit.Icon(Icons.Lock, 110).Node.At(Anchor.UpperRight, -30, -30).ShownIn(LockedState);
        var title = Kit.Text("museum.map.trophies", 56, Ink.Brown).Sized(420, 70).At(Anchor.LowerCenter, 0, 60);
        var card = Kit.Card(Tone.Cream, 0, 0).Stretch();
        var look = Kit.Group(card, icon, title.Node, lockIcon).Sized(MuseumMapItemView.Width, MuseumMapItemView.Height);
        var button = Kit.Pressable("Trophy room tile", look);
        // Only the lock icon depends on these states; the rest of the tile looks the same in both.
        var states = button.Node.WithStates(LockedState, CompletedState);
        var view = button.Node.Add(new MuseumTrophyRoomMapItemView
        {
            _stateViewContainer = states,
            _unlockRoomId = unlockRoomId,
            _unlockRoomItemId = unlockRoomItemId,
        });
        button.Clicked += view.OnClick;
        return button.Node;
    }
}
