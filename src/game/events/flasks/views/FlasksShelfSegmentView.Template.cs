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
        var tick = Kit.Icon(Icons.Check, 72).Node.At(Anchor.UpperRight, -6, -6).ShownIn(nameof(FlasksShelfSegmentState.Correct));
        var cross = Kit.Icon(Icons.Close, 64).Node.At(Anchor.UpperRight, -8, -8).ShownIn(nameof(FlasksShelfSegmentState.Incorrect));
        var cheat = Kit.Caption(size: 48).Sized(Width, 60).At(Anchor.UpperLeft, 0, 0);
        cheat.Node.SetActive(false);
        var look = Kit.Group(socket.Node, flaskLook.At(0, 10), wrongLook, tick, cross, cheat.Node).Sized(Width, Height);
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
}
