using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

internal sealed partial class ColorLensTrickPicker
{
    public const string Address = "tricks/ColorLensTrickPicker";

    [Template(Address)]
    private static Node Build()
    {
        var glass = PickerArt.Picture("Glass", Art.Get("tricks/art/lens-glass"), 0);
        var diamond = PickerArt.Picture("Diamond", null, 1);
        // The sight rings the middle of the glass over the diamond shown there: the lens picks the diamond under its
        // middle, not the one under the finger, which holds the lens where it took it.
        var sight = PickerArt.Picture("Sight", Art.Get("tricks/art/lens-sight"), 2);
        var rim = PickerArt.Picture("Rim", Art.Get("tricks/art/lens-rim"), 3);
        var twinkles = PickerArt.Twinkles(spread: 1.6f, size: 0.35f);
        var icon = new Node("Icon", glass, sight, rim, twinkles).Playing(node => Motion.Breathe(node, 1.04f));
        var burst = PickerArt.Burst(spread: 0.5f, speed: 8, size: 0.6f);

        var grip = new Node("Grip").AddAnchor(Tutorials.LensTrickTutorial.PICKER_ANCHOR_ID);
        var pointer = new Node("Pointer", icon, diamond, burst, grip);
        var root = new Node("Lens picker", pointer);
        root.Add(PickerArt.DragArea());
        return root.Add(new ColorLensTrickPicker
        {
            _pointer = pointer,
            _icon = icon,
            _iconFx = twinkles,
            _selectedDiamond = diamond,
            _activeFx = burst,
            _diamondSprites = [.. Enum.GetValues<BlockType>().Where(type => type != BlockType.None).Select(DiamondArt.Stone)],
        });
    }
}
