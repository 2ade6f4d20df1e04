using Game.Tricks;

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

    /// <summary>The room kept between the board's rows and the window's edge.</summary>
    public const float EdgeMargin = 46;

    /// <summary>Top rooms on a tall and on the shortest screen: the title and the stars keep their size, only the gap under them narrows.</summary>
    private const float ShortTopRoom = 330;

    internal required VerticalLayoutGroup _column;
    internal required Node[] _rows;
    internal required Node _room;
    internal float _spacing;
    internal float _sideMargin;

    private float _scale = 1;
    private float _reach;
    private bool _tricksAside;

    /// <summary>How large the rows around the board are drawn in a HUD of this height.</summary>
    public static float ScaleFor(float hudHeight) => hudHeight <= 0 ? 1 : Mathf.Clamp(hudHeight / TallScreen, Floor, 1);

    protected override void LateUpdate()
    {
        if (Node.Parent is not { Height: > 0 } hud)
            return;

        var canvas = WidenRoom();

        // Tricks that stand beside the HUD leave the foot to the board, but for the usual margin.
        var scale = ScaleFor(hud.Height);
        var tricksAside = canvas > 0 && TricksPanel.FitsAside(canvas, hud.Width, hud.Height);
        if (Mathf.Approximately(scale, _scale) && tricksAside == _tricksAside)
            return;

        (_scale, _tricksAside) = (scale, tricksAside);
        foreach (var row in _rows)
            row.Scaled(scale);
        _column.Spacing = _spacing * scale;
        var shortness = (1 - scale) / (1 - Floor);
        var top = Mathf.Lerp(BoardHudArea.TopRoom, ShortTopRoom, shortness);
        var bottom = tricksAside ? EdgeMargin : BoardHudArea.BottomRoom * scale;
        Node.Stretch(_sideMargin, top, _sideMargin, bottom);
    }

    // The rest of the HUD keeps to the canvas; the board may use the whole width, less the usual margin at each edge.
    // Tricks that stand beside the HUD take the right edge of the window: the board reaches out as far on both sides,
    // so that it stays under the title, and stops short of them.
    private float WidenRoom()
    {
        if (Node.GetInParent<Canvas>()?.Root is not { } canvas || Node.Parent is not { } hud)
            return 0;

        var width = canvas.Node.Width;
        var side = (width - hud.Width) / 2;
        var reach = Math.Max(0, side - _sideMargin);
        if (TricksPanel.FitsAside(width, hud.Width, hud.Height))
            reach = Math.Max(0, Math.Min(reach, side - TrickButton.Side * ScaleFor(hud.Height) - 2 * EdgeMargin));
        if (!Mathf.Approximately(reach, _reach))
        {
            _reach = reach;
            _room.Stretch(-reach, 0, -reach, 0);
        }

        return width;
    }
}
