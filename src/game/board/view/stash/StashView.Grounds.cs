using Game.CoreKernel.Gemlace.Configs;

namespace Game.CoreKernel.Gemlace.View;

// The ground that each stone lies on in the shelf.
internal partial class StashView
{
    /// <summary>
    /// The slot under a dark stone, lit: on the dark slot a black, plum or maroon stone lay at the slot's own darkness
    /// and read as a hole. Still a hollow, shaded from its top as the dark slot is, and a mid tone: lit nearly white, it
    /// lay round a resting stone as the white rim lies round a stone in the hand, and the shelf looked held.
    /// </summary>
    public static readonly Color LitSlotColor = Color.Hex(0xc4a4d4);

    public static readonly Color LitSlotShadowColor = Color.Hex(0x8a6a9c);

    // Whether each colour lies on a lit slot, by type; worked out once.
    private static readonly bool[] Lit = [.. Enumerable.Range(0, DiamondPalette.All.Count).Select(index => IsDarkStone(DiamondPalette.All[index].Color))];

    // A stone darker than this, out of a hundred, lies lit. A stone's outline is drawn darker than its face from about
    // a third of the way up, so that even a red or magenta stone meets the dark slot with an edge near its darkness.
    private const float LitBelow = 50;

    /// <summary>Whether a stone shown in this colour lies on a lit slot.</summary>
    public static bool LiesLit(BlockType type) => (uint)type < Lit.Length && Lit[(int)type];

    private static bool IsDarkStone(Color color) => ColorDistance.ToLab(color).X < LitBelow;

    // Each slot takes the ground of the stone that belongs in it, as soon as it belongs there, and a free slot that
    // shows where a held dark stone would go takes that stone's ground already; a hidden diamond keeps the dark slot,
    // which gives its colour away to no one.
    private void GroundStones()
    {
        for (var index = 0; index < _placeholders.Count; index++)
        {
            var lit = index < _blockViews.Count
                ? _blockViews[index] is { Model.IsUnknown: false } view && LiesLit(view.BlockType)
                : _preview.Lit && index >= _preview.First && index < _preview.First + _preview.Count;
            if (_placeholders[index].Get<Box>() is not { } slot || slot.BottomFill == (lit ? LitSlotColor : SlotColor))
                continue;

            (slot.Fill, slot.BottomFill) = lit ? (LitSlotShadowColor, LitSlotColor) : (SlotShadowColor, SlotColor);
        }
    }
}
