namespace Game.CoreKernel.Gemlace.View;

// While diamonds are held, the free slots that a tap on the shelf would fill show their dashed outlines: a shelf with
// room for two of eight held diamonds shows two, so the player knows before tapping that six will stay in the hand.
internal partial class StashView
{
    private const string GhostName = "Ghost";
    internal const float GhostAlpha = 0.9f;
    private const float GhostScale = 0.82f;

    private readonly List<Image> _ghosts = [];
    private (Sprite? Sprite, int First, int Count, bool Lit) _preview;

    /// <summary>How many free slots show the held diamonds.</summary>
    public int PreviewCount => _preview.Count;

    /// <summary>The ground of a free slot while it shows where a held diamond of this colour would go.</summary>
    internal static Color GhostGround(BlockType type) => LiesLit(type) ? LitSlotColor : SlotColor;

    private void UpdatePreview()
    {
        var wanted = WantedPreview();
        if (wanted == _preview && _ghosts.TrueForAll(ghost => ghost.IsAlive()))
            return;

        _preview = wanted;
        _ghosts.RemoveAll(ghost => !ghost.IsAlive());
        foreach (var ghost in _ghosts)
            ghost.Node.SetActive(false);

        for (var index = wanted.First; index < wanted.First + wanted.Count; index++)
        {
            var ghost = GhostIn(_placeholders[index]);
            ghost.Sprite = wanted.Sprite;
            ghost.Color = Color.White.WithAlpha(GhostAlpha);
            ghost.Node.SetActive(true);
        }
    }

    private (Sprite? Sprite, int First, int Count, bool Lit) WantedPreview()
    {
        if (!RestoreModelBlocksOnInitialize || BoardController is not { IsActive: true, Model: { HasSelectedBlocks: true } model })
            return default;

        var first = _blockViews.Count;
        var count = Math.Min(Math.Min(model.SelectedBlocks.Count, model.Stash.FreePlaces), _placeholders.Count - first);
        if (count <= 0)
            return default;

        var held = model.SelectedBlocks[0];
        var sprite = held.IsUnknown ? DiamondArt.UnknownGhost : DiamondArt.Ghost(held.BlockType);
        return (sprite, first, count, !held.IsUnknown && LiesLit(held.BlockType));
    }

    private Image GhostIn(Node slot)
    {
        if (slot.Find(GhostName)?.Get<Image>() is { } known)
            return known;

        var ghost = Kit.Icon((Sprite?)null, _grid.CellSize.X * GhostScale).Named(GhostName);
        ghost.Node.At(Anchor.MiddleCenter).IgnoreLayout();
        ghost.Node.SetParent(slot);
        _ghosts.Add(ghost);
        return ghost;
    }
}
