/*
 * Builds the museum's rooms as node trees. Each room template hands its id, colours and drawings
 * to the shared Build, which makes the exhibits from the drawings, sets them in a row with the
 * doors, and lays walls and floor behind them. Only the room built as first gets the tips stand
 * and the trophy door. Build then attaches a MuseumRoomView holding the pieces it must change
 * later, and wires the buttons to that view's methods, so the view has to exist before any click
 * is connected.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed partial class MuseumRoomView
{
    public const string TrophyRoomDoor = "trophy_room_door";

    /// <summary>The object of the lobby whose completion opens the way to the trophy room.</summary>
    public const string TrophyRoomUnlockItem = "lobby.obj06";

    private const string TrophyRoomSource = "museum_lobby";
    private const float Height = 1000;
    /// <summary>
    /// The wall tiles, skirting and floor bands are measured from this height, so they move
    /// together when it changes.
    /// </summary>
    private const float FloorHeight = 240;
    private const float ForegroundDepth = 1600;
    private const float TrophyDoorWidth = 360;
    private static readonly Vector2 TipsStandSize = new(260, 280);

    /// <summary>
    /// The order of the drawings sets the ids, so moving one changes which saved object it shows.
    /// The crown is sixth, which makes it "lobby.obj06", the object that TrophyRoomUnlockItem waits
    /// for.
    /// </summary>
    [Template("museum/rooms/lobby")]
    private static Node Lobby() => Build("lobby", Color.Hex(0xf7d6e8), Color.Hex(0xb04a8a),
        ["vase", "bust", "desk", "painting", "clock", "crown"], first: true);

    [Template("museum/rooms/garden")]
    private static Node Garden() => Build("garden", Color.Hex(0xd6f2dc), Color.Hex(0x2f7a4a),
        ["fountain", "tree", "bench", "sundial", "globe", "swan"]);

    [Template("museum/rooms/treasury")]
    private static Node Treasury() => Build("treasury", Color.Hex(0xfff0c2), Color.Hex(0xa8701a),
        ["chest", "goblet", "shield", "sword", "ring", "tiara"]);

    [Template("museum/rooms/observatory")]
    private static Node Observatory() => Build("observatory", Color.Hex(0xd6defa), Color.Hex(0x2b3a8a),
        ["telescope", "planet", "astrolabe", "starmap", "comet", "moon"]);

    /// <summary>An object's id: the room's, ".obj", and its number in two digits or more.</summary>
    public static string ItemId(string roomId, int number) => $"{roomId}.obj{number:00}";

    /// <summary>
    /// Builds a room from its drawings. As first, it has no way back in its row but gains the stand
    /// and the trophy door; in other rooms those stay null, and the view takes null to mean the
    /// room has none.
    /// </summary>
    private static Node Build(string roomId, Color wall, Color floor, string[] drawings, bool first = false)
    {
        // Numbers start at 1 while the index starts at 0: the first drawing of the garden becomes
        // "garden.obj01". These ids must match those in the room's config and record, where the
        // view looks them up.
        var items = drawings.Select((drawing, index) => MuseumItemView.Build(ItemId(roomId, index + 1), $"museum/art/{roomId}/{drawing}")).ToList();
        var back = Kit.IconButton("Previous room", Icons.Left, Tone.Neutral, 150, round: true);
        var door = BuildDoor();
        var trophyDoor = first ? BuildTrophyDoor() : null;
        // From left to right: the way back, the objects, the trophy door, and the door onward. The
        // width below adds up the same pieces, so a change here needs one there.
        var row = Kit.Row(40, [.. first ? [] : new[] { back.Node }, .. items.Select(item => item.Node), .. trophyDoor is null ? [] : new[] { trophyDoor.Node }, door.Node]);
        row.At(Anchor.LowerLeft, 60, 80);

        StateViewContainer? stand = null;
        Node? anchor = null;
        Button? tipsButton = null;
        if (first)
            (stand, anchor, tipsButton) = BuildTipsStand();

        // Adds up the row: a left margin, what stands beside the objects, each object with its gap
        // of 40, the door of 360 and a right margin of 60. In other rooms 190 is the back button's
        // 150 and a gap. In the first, 320 moves the row's start from 60 to 380 for the stand, and
        // the trophy door counts even while hidden, so the room keeps its size when it appears.
        // Six objects give 1200 + 6 × (item width + 40) there and 670 + 6 × (item width + 40)
        // elsewhere.
        var width = 60 + (first ? 320 + TrophyDoorWidth + 40 : 190) + drawings.Length * (MuseumItemView.Width + 40) + 360 + 60;
        var floorBand = Kit.Shape(floor, 0, FloorHeight, 0).Band(Anchor.LowerCenter, FloorHeight);
        // Half the band's height per tile makes two rows of 120 on a floor of 240.
        var tiles = Tiles("museum/art/floor", FloorHeight / 2).Band(Anchor.LowerCenter, FloorHeight);
        // One tile fills the wall's 760 from floor to top. No wall colour is laid under it here:
        // the window's backdrop takes that from the view's TopGradient.
        var walls = Tiles("museum/art/wall", Height - FloorHeight).Band(Anchor.LowerCenter, Height - FloorHeight, FloorHeight);
        var skirting = Kit.Shape(floor.WithAlpha(0.55f), 0, 30, 0).Band(Anchor.LowerCenter, 30, FloorHeight);
        // The floor goes on below the room, down to the panel, however tall the window.
        var foreground = Kit.Shape(floor, 0, 0, 0).Band(Anchor.LowerCenter, ForegroundDepth, -ForegroundDepth);
        // The objects stand in the middle of the hall, whose walls and floor reach further where a wide view needs it.
        var exhibits = new Node("Exhibits", row).Sized(width, Height);
        var root = new Node($"Room {roomId}", foreground.Node, walls, floorBand.Node, tiles, skirting.Node, exhibits).Sized(width, Height);
        if (stand is not null)
        {
            // Pinned by its centre, which is where a tutorial's hand points.
            row.At(Anchor.LowerLeft, 380, 80);
            // The position is the centre's: 160 + 130 = 290 across and 240 + 140 = 380 up, which
            // puts the stand's foot level with the top of the floor band.
            exhibits.With(stand.Node.At(Anchor.LowerLeft, 160 + TipsStandSize.X / 2, 240 + TipsStandSize.Y / 2).Pivoted(0.5f, 0.5f));
        }

        var view = root.Add(new MuseumRoomView
        {
            _id = roomId,
            _door = door.View,
            _items = [.. items],
            _exhibits = exhibits,
            _topGradient = wall,
            _bottomGradient = floor,
            _tipsStateViewContainer = stand,
            _tipsAnchor = anchor,
            _roomChangeSound = AudioReference.At("museum/sounds/door"),
            _specialItem = trophyDoor?.Node,
            _specialUnlockItemId = trophyDoor is null ? null : TrophyRoomUnlockItem,
        });
        // Without a trophy door nothing is subscribed; the same holds for the tips button below.
        trophyDoor?.Clicked += view.OpenTrophyRoom;
        back.Clicked += view.ToPreviousRoom;
        door.Button.Clicked += view.ToNextRoom;
        tipsButton?.Clicked += view.ShowTips;
        return root;
    }

    /// <summary>A drawing repeated along a band, each copy <paramref name="height"/> high; it shades whatever colour lies under it.</summary>
    private static Node Tiles(string address, float height)
    {
        // The scale fits one copy to the wanted height: a sprite 480 high for tiles of 120 gets
        // 0.25. The tiles ignore raycasts, so they don't take touches meant for the room.
        var sprite = Art.Get(address);
        return new Node("Tiles").Add(new Image { Sprite = sprite, Type = ImageType.Tiled, SliceScale = height / sprite.Size.Y, RaycastTarget = false }).Node;
    }

    private static (Button Button, MuseumDoorView View, Node Node) BuildDoor()
    {
        var closed = Kit.Icon("museum/art/door", 360).Named("Closed");
        var open = Kit.Icon("museum/art/door-open", 360).Named("Open");
        var arrow = Kit.Icon("museum/art/arrow", 120).At(Anchor.UpperCenter, 0, 40);
        var look = Kit.Group(closed, open, arrow).Sized(360, 420);
        var button = Kit.Pressable(MuseumWindow.NextRoomButton, look);
        button.Node.LitAs(MuseumWindow.NextRoomButton).AddAnchor(MuseumWindow.NextRoomButton);
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter, 0, 0);
        button.Node.With(anchor);
        // The door's looks are clips picked by state. The two unlocking clips fade from closed to
        // open over 1.2 seconds; the ones for the last room keep the arrow at 0, as no room lies
        // beyond.
        var animator = button.Node.Add<Animator>()
            .Default(MuseumDoorView.LOCKED, Shut())
            .On(MuseumDoorView.LOCKED, Shut())
            .On(MuseumDoorView.UNLOCKED, Opened(true))
            .On(MuseumDoorView.UNLOCKED_LAST, Opened(false))
            .On(MuseumDoorView.UNLOCK, new Clip(1.2f).Alpha(closed, 1, 0).Alpha(open, 0, 1).Scale(look, [1, 1.1f, 1]).Alpha(arrow, 0, 1))
            .On(MuseumDoorView.UNLOCK_LAST, new Clip(1.2f).Alpha(closed, 1, 0).Alpha(open, 0, 1).Scale(look, [1, 1.1f, 1]).Alpha(arrow, 0, 0));
        var view = button.Node.Add(new MuseumDoorView { _animator = animator, _tooltipAnchor = anchor });
        return (button, view, button.Node);

        // Equal start and end values pin each part, and the tiny length makes the look appear at
        // once. Every clip sets all three parts, so nothing is left over from the state before.
        Clip Shut() => new Clip(0.01f).Alpha(closed, 1, 1).Alpha(open, 0, 0).Alpha(arrow, 0, 0);
        Clip Opened(bool withArrow) => new Clip(0.01f).Alpha(closed, 0, 0).Alpha(open, 1, 1).Alpha(arrow, withArrow ? 1 : 0, withArrow ? 1 : 0);
    }

    // A golden door with a trophy over it, shown once the lobby's crown is built.
    private static Button BuildTrophyDoor()
    {
        var door = Kit.Icon("museum/art/door", TrophyDoorWidth).Named("Trophy room door");
        door.Color = Palette.Sunlight;
        var trophy = Kit.Icon(Icons.Trophy, 150).At(Anchor.UpperCenter, 0, 10);
        var look = Kit.Group(door.Node, trophy).Sized(TrophyDoorWidth, 420);
        var button = Kit.Pressable(TrophyRoomDoor, look);
        button.Node.LitAs(TrophyRoomDoor).AddAnchor(TrophyRoomDoor);
        // Starts hidden; the view's UnlockSpecialObject switches this same node on.
        button.Node.Inactive();
        return button;
    }

    private static (StateViewContainer Stand, Node Anchor, Button Button) BuildTipsStand()
    {
        var jar = Kit.Icon("museum/art/tips", 240);
        // The dot is missing from Empty and Locked, which is why the view sets Empty to take the
        // mark off the jar.
        var dot = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, -10, -10).ShownIn(MuseumTipsManager.Free, MuseumTipsManager.Advert, MuseumTipsManager.Paid);
        var lockIcon = Kit.Icon(Icons.Lock, 110).Node.ShownIn(MuseumTipsManager.Locked);
        var look = Kit.Group(jar.Node, lockIcon, dot).Sized(TipsStandSize.X, TipsStandSize.Y);
        var button = Kit.Pressable(MuseumWindow.TipsButton, look);
        button.Node.LitAs(MuseumWindow.TipsButton).AddAnchor(MuseumWindow.TipsButton);
        // The view keeps this point as its tips anchor: the window scrolls to it and places the
        // tips popup by it.
        var anchor = Kit.Group().Sized(10).At(Anchor.UpperCenter, 0, 20);
        button.Node.With(anchor);
        var states = button.Node.WithStates(
            MuseumTipsManager.Locked, MuseumTipsManager.Free, MuseumTipsManager.Empty, MuseumTipsManager.Advert, MuseumTipsManager.Paid);
        return (states, anchor, button);
    }
}
