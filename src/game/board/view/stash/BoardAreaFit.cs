namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// Gives a short screen's height to the board: the stash, the shelf on offer and the gaps between them shrink with the
/// screen, down to a floor, and grow back when the window is tall again. The tricks below follow the same scale. On a
/// window wider than the HUD, the board's room also reaches out into the backdrop at the sides.
/// </summary>
internal sealed class BoardAreaFit : Component
{
    /// <summary>A HUD at least this tall draws everything around the board at full size.</summary>
    public const float TallScreen = 2400;

    /// <summary>The smallest the rows around the board get, so that slots and tricks stay easy to hit.</summary>
    public const float Floor = 0.66f;

    /// <summary>Top rooms on a tall and on the shortest screen: the title and the stars keep their size, only the gap under them narrows.</summary>
    private const float ShortTopRoom = 330;

    internal required VerticalLayoutGroup _column;
    internal required Node[] _rows;
    internal required Node _room;
    internal float _spacing;
    internal float _sideMargin;

    private float _scale = 1;
    private float _reach;

    /// <summary>How large the rows around the board are drawn in a HUD of this height.</summary>
    public static float ScaleFor(float hudHeight) => hudHeight <= 0 ? 1 : Mathf.Clamp(hudHeight / TallScreen, Floor, 1);

    protected override void LateUpdate()
    {
        if (Node.Parent is not { Height: > 0 } hud)
            return;

        WidenRoom();

        var scale = ScaleFor(hud.Height);
        if (Mathf.Approximately(scale, _scale))
            return;

        _scale = scale;
        foreach (var row in _rows)
            row.Scaled(scale);
        _column.Spacing = _spacing * scale;
        var shortness = (1 - scale) / (1 - Floor);
        var top = Mathf.Lerp(BoardHudArea.TopRoom, ShortTopRoom, shortness);
        Node.Stretch(_sideMargin, top, _sideMargin, BoardHudArea.BottomRoom * scale);
    }

    // The rest of the HUD keeps to the canvas; the board may use the whole width, less the usual margin at each edge.
    private void WidenRoom()
    {
        if (Node.GetInParent<Canvas>()?.Root is not { } canvas)
            return;

        var reach = Math.Max(0, (canvas.Node.Width - Node.Width) / 2 - _sideMargin);
        if (Mathf.Approximately(reach, _reach))
            return;

        _reach = reach;
        _room.Stretch(-reach, 0, -reach, 0);
    }
}
