namespace Game.EventLocations;

/// <summary>
/// Lends a location's screen the sides of a short, wide window: the map takes the screen's whole height on the left and
/// the panels and buttons stand beside it, a little smaller, where the portrait column stacks them under one another
/// and leaves the map a narrow picture between them. A window where that gains the map little keeps the column.
/// </summary>
internal sealed class WideLocationLayout : Component
{
    // How large the panels and buttons stand beside the map, and the room kept round the map and between it and them.
    private const float SideScale = 0.85f;
    private const float Margin = 40;
    private const float Gap = 40;

    // The map must come out at least this much larger beside the panels than under them.
    private const float LeastGain = 1.15f;

    /// <summary>The map's area, which scales the map to fit it.</summary>
    internal required Node _mapArea;

    /// <summary>The map with the room it keeps round itself, as the area fits it.</summary>
    internal required Vector2 _mapSize;

    /// <summary>The room that the column keeps over and under the map for the panels and buttons.</summary>
    internal required float _mapTop;
    internal required float _mapBottom;

    internal required Node _info;

    /// <summary>A line of words under the info panel, which stands with it beside the map.</summary>
    internal Node? _line;

    internal Node? _paid;

    /// <summary>The play and restart buttons, which take turns at the foot.</summary>
    internal required IReadOnlyList<Node> _buttons;

    private readonly Dictionary<Node, Placed> _column = [];
    private float _spread = float.NaN;

    protected override void LateUpdate()
    {
        var spread = WantedSpread();
        if (Math.Abs(spread - _spread) < 0.5f)
            return;

        if (_column.Count == 0)
        {
            foreach (var part in Parts())
                _column[part] = Placed.Of(part);
        }

        _spread = spread;
        Node.SetOffsets(new Vector2(-spread / 2, Node.OffsetMin.Y), new Vector2(spread / 2, Node.OffsetMax.Y));
        if (spread <= 0)
        {
            foreach (var (part, placed) in _column)
                placed.Restore(part);
            return;
        }

        var side = _mapSize.X * SideScale;
        var middle = -(Margin + side / 2);
        _mapArea.AnchorMin = Vector2.Zero;
        _mapArea.AnchorMax = Vector2.One;
        _mapArea.SetOffsets(new Vector2(Margin, Margin), new Vector2(-(Margin + side + Gap), -Margin));
        // The panels and the buttons stand one under another, together in the middle of the side.
        var buttons = _buttons.Max(button => button.Height) * SideScale;
        var stack = (_info.Height + (_paid?.Height ?? 0) + (_line?.Height ?? 0)) * SideScale + buttons + (1 + (_paid is null ? 0 : 1) + (_line is null ? 0 : 1)) * Gap;
        var foot = Math.Max(Margin, (Node.Height - stack) / 2);
        foreach (var button in _buttons)
            Place(button, new Vector2(1, 0), new Vector2(middle, foot + (buttons - button.Height * SideScale) / 2));
        foot += buttons + Gap;
        if (_paid is not null)
        {
            Place(_paid, new Vector2(1, 0), new Vector2(middle, foot));
            foot += _paid.Height * SideScale + Gap;
        }

        if (_line is not null)
        {
            Place(_line, new Vector2(1, 0), new Vector2(middle, foot));
            foot += _line.Height * SideScale + Gap;
        }

        Place(_info, new Vector2(1, 0), new Vector2(middle, foot));
    }

    private IEnumerable<Node> Parts() => [_mapArea, _info, .. _buttons, .. new[] { _paid, _line }.OfType<Node>()];

    // Hung from a corner of the screen by the middle of its edge there, at the scale of the side.
    private static void Place(Node part, Vector2 corner, Vector2 at)
    {
        var size = part.Size;
        part.AnchorMin = part.AnchorMax = corner;
        part.Pivot = new Vector2(0.5f, corner.Y);
        part.SizeDelta = size;
        part.AnchoredPosition = at;
        part.LocalScale = new Vector2(SideScale);
    }

    // The sides the screen takes, once the map would come out larger beside the panels than in the column under them.
    private float WantedSpread()
    {
        // The widest of the nodes the screen lies in is the window's canvas; the scene's root has no size of its own.
        var room = 0f;
        for (var parent = Node.Parent; parent is not null; parent = parent.Parent)
            room = Math.Max(room, parent.Width);
        var column = Node.Parent?.Width ?? 0;
        var height = Node.Height;
        if (room <= column + 1 || height <= 0)
            return 0;

        var stacked = Math.Min(column / _mapSize.X, (height - _mapTop - _mapBottom) / _mapSize.Y);
        var panels = 2 * Margin + Gap + _mapSize.X * SideScale;
        var beside = Math.Min(1, Math.Min((height - 2 * Margin) / _mapSize.Y, (room - panels) / _mapSize.X));
        if (beside < stacked * LeastGain)
            return 0;

        var width = panels + beside * _mapSize.X;

        return Math.Max(0, width - column);
    }

    private readonly record struct Placed(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position, Vector2 Scale)
    {
        public static Placed Of(Node node) => new(node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta, node.AnchoredPosition, node.LocalScale);

        public void Restore(Node node)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (AnchorMin, AnchorMax, Pivot);
            (node.SizeDelta, node.AnchoredPosition, node.LocalScale) = (SizeDelta, Position, Scale);
        }
    }
}
