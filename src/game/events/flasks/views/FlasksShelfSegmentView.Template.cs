namespace Game.Flasks;

internal sealed partial class FlasksShelfSegmentView
{
    public const string Address = "flasks/ShelfSegment";

    private const float Width = 210, Height = 280;

    [Template(Address)]
    private static Node Build()
    {
        // An empty place reads as a warm hollow in the shelf's panel, not as a grey block.
        var socket = Kit.Shape(Palette.Tan.WithAlpha(0.4f), Width - 24, Height - 40, 40);
        (socket.Outline, socket.OutlineWidth) = (Palette.Tan, 6);
        var flask = FlasksEntryView.Compose(FlasksEntryView.Size * 0.95f, out var flaskLook);
        flaskLook.Add(flask);
        var wrong = FlasksEntryView.Compose(10, out var wrongLook);
        wrong._tooltipLocalizationKey = "magicflasks.main.wrong";
        // The wrong-place flask only anchors its hint; its drawing would show as a speck in an empty place.
        wrong._iconView.Node.SetActive(false);
        wrongLook.Add(wrong);
        // The check's verdict stands on the flask's foot and rings its place: a green tick where it belongs, a red cross
        // where it does not. A white cross in the corner read as a button to take the flask off, which it never was.
        var tick = Kit.Icon(Icons.Check, 96).Node.At(Anchor.LowerRight, -4, 30).ShownIn(nameof(FlasksShelfSegmentState.Correct));
        var cross = Kit.Icon(FlasksArt.Wrong, 88).Node.At(Anchor.LowerRight, -8, 34).ShownIn(nameof(FlasksShelfSegmentState.Incorrect));
        var right = Ring(Color.Hex(0x35b22f)).ShownIn(nameof(FlasksShelfSegmentState.Correct));
        var wrongRing = Ring(Palette.Warning).ShownIn(nameof(FlasksShelfSegmentState.Incorrect));
        var cheat = Kit.Caption(size: 48).Sized(Width, 60).At(Anchor.UpperLeft, 0, 0);
        cheat.Node.SetActive(false);
        var look = Kit.Group(socket.Node, right, wrongRing, flaskLook.At(0, 10), wrongLook, tick, cross, cheat.Node).Sized(Width, Height);
        var view = new FlasksShelfSegmentView
        {
            _shelfImage = socket,
            _correctEntryView = flask,
            _incorrectEntryView = wrong,
            _stateViewContainer = look.WithStates(Enum.GetNames<FlasksShelfSegmentState>()),
            _cheatText = cheat,
        };
        var button = Kit.Pressable("Shelf place", look);
        button.Clicked += view.Select;
        return Kit.Group(button.Node).Sized(Width, Height).Add(view).Node;
    }

    private static Node Ring(Color color)
    {
        var ring = Kit.Shape(Color.Clear, Width - 24, Height - 40, 40);
        (ring.Outline, ring.OutlineWidth, ring.RaycastTarget) = (color, 8, false);
        return ring.Node;
    }
}
