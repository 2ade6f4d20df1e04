/*
 * Builds the wand picker's node tree and hands its parts to the component through the required
 * fields. Frame and pointer are siblings under the root, so the wand can move freely while the
 * frame snaps to whole cells. Both animators loop an idle clip until the component sets their
 * triggers, when the wand swings and shrinks away and the frame fades.
 */
namespace Game.Tricks;

internal sealed partial class WandTrickPicker
{
    public const string Address = "tricks/WandTrickPicker";

    [Template(Address)]
    private static Node Build()
    {
        // The frame's drawing is seven cells wide, so what lies on it is measured in cells too.
        var frame = PickerArt.Picture("Frame", Art.Get("tricks/art/wand-frame"), 0);
        var flash = PickerArt.Picture("Flash", Sprite.White, 1);
        // Dividing by the sprite's own bounds makes the flash six units wide, whatever size the
        // white sprite is.
        flash.Node.LocalScale = new Vector2(SELECTION_FRAME_SIZE) / Sprite.White.Bounds.Size;
        flash.Color = Color.White.WithAlpha(0);
        var burst = PickerArt.Burst(SELECTION_FRAME_SIZE, speed: 7, size: 1.3f);
        var frameAnimator = frame.With(flash, burst).Node.Add<Animator>()
            .Default("Idle", new Clip(1.2f).Alpha(flash, [0.05f, 0.22f, 0.05f]).Looping())
            .On(HIDE, new Clip(ReactSeconds).Active(burst).Alpha(frame, [1, 1, 0, 0]).During(0, 0.5f).Alpha(flash, 0.9f, 0));

        var wand = PickerArt.Picture("Wand", Art.Get("tricks/art/wand-pointer"), 2);
        var twinkles = PickerArt.Twinkles(spread: 1.8f, size: 0.8f);
        twinkles.Node.LocalPosition = new Vector2(0, TipRows);
        var animator = wand.With(twinkles).Node.Add<Animator>()
            .Default("Idle", new Clip(1.6f).Rotate(wand, [-3, 3, -3]).Looping())
            .On(REACT, new Clip(0.6f).Rotate(wand, [0, -28, 24, 0, 0]).Scale(wand, [1, 1.15f, 1.2f, 1, 0]));

        var grip = new Node("Grip").AddAnchor(Tutorials.WandTrickTutorial.PICKER_ANCHOR_ID);
        // The twinkles sit 3 above the wand's origin, so an offset of 0.25 - 3 = -2.75 puts them
        // at (0.25, 0.25) from the root.
        var pointer = new Node("Pointer", wand, grip) { LocalPosition = new Vector2(0.25f, 0.25f - TipRows) };
        var root = new Node("Wand picker", frame, pointer);
        root.Add(PickerArt.DragArea());
        return root.Add(new WandTrickPicker
        {
            _wandTrickPointer = pointer,
            _wandTrickSelectionFrame = frame,
            _animator = animator,
            _frameAnimator = frameAnimator,
        });
    }
}
