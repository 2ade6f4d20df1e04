namespace Game.CoreKernel.Gemlace.UI;

/// <summary>
/// Scales the win screen to the room it has, and moves its button aside while an ad is offered. Its row of buttons has
/// one place, the same share of the room up from its foot in every window and on every win: a dialog that holds more,
/// as an event's rows, grows upward from there, and one too tall for the room is drawn smaller about its buttons, so
/// that Continue is where the last win had it. Once laid out, the dialog holds its place on the screen while only the
/// room at the window's edges changes: the banner that comes up when a reward screen over the win closes would
/// otherwise lift its buttons from under a pointer aimed at them. A new window size, a taller dialog or the ad's button
/// lays it out afresh.
/// </summary>
internal sealed class WinScreenLayout : Component
{
    public const float ButtonShift = 347;

    /// <summary>How far the dialog sits below the middle of the composition, to leave the crown its room above.</summary>
    public const float FrameDrop = 230;

    private const float FootRoom = 40;

    /// <summary>Where the middle of the row of buttons stands: this share of the room's height up from its foot.</summary>
    public const float ButtonRowShare = 0.16f;

    // How far the crown of stars (the middle star's tip, a trophy's rim) reaches above the dialog's top edge.
    private const float CrownReach = 480;

    // Side by side, the whole keeps clear of the window's edges by this share of the window on each side, and the
    // dialog's foot by the larger room: hugging the edges, the pair looks pushed aside.
    private const float BesideMargin = 0.04f;
    private const float BesideFootRoom = 110;

    internal required Node _availableArea;
    internal required Node _composition;
    internal Node? _frame;
    internal required Node _buttonGroup;

    /// <summary>The dialog's row of buttons, whose place the layout keeps.</summary>
    internal Node? _buttonRow;
    internal required Node _adButton;
    internal Node? _alternateAdButton;

    /// <summary>The room kept for a note over the buttons. The dialog grows upward by it, so that the note, shown or
    /// kept empty, never lowers the buttons into the room a banner takes at the window's foot.</summary>
    internal Node? _noteRoom;
    internal Vector2 _designSize = new(1380, 2340);

    /// <summary>The picture that fills the dialog, the place it has there, and the place beside the dialog it takes in a wide window.</summary>
    internal Node? _showpiece;
    internal Node? _showpieceSeat;
    internal Node? _showpieceBeside;

    // A window this much wider than it is high sets the showpiece beside the dialog, at this size, this far from it.
    private const float SideBySideAspect = 1.15f;
    private const float BesideScale = 1.1f;
    private const float BesideGap = 90;

    // The picture in the dialog is drawn no smaller than this share of its size to make room for the dialog's words.
    private const float SmallestShowpieceScale = 0.6f;

    private Vector2 _lastSize;
    private bool _isSideBySide;
    private float _lastWindowWidth;
    private float _lastFrameHeight;
    private bool _lastAdActive;
    private Vector2Int _lastScreen;
    private Vector2? _heldPosition;
    private float _lastNoteRise;
    private float _lastRowAboveFoot;

    private bool IsAdActive => _adButton.ActiveSelf || _alternateAdButton is { ActiveSelf: true };

    public void RefreshLayout()
    {
        (_lastSize, _lastAdActive, _lastWindowWidth, _lastScreen, _heldPosition) = (_availableArea.Size, IsAdActive, WindowWidth, Screen.Size, null);
        // The area is the portrait column's, but the composition may reach into a wide window's sides.
        var room = new Vector2(Math.Max(_lastSize.X, _lastWindowWidth), _lastSize.Y);
        SetSideBySide(room.X > room.Y * SideBySideAspect);
        _lastNoteRise = NoteRise;
        _lastFrameHeight = FrameHeight;
        // The crown rises with the dialog, and still keeps below the counters.
        var ratio = (_isSideBySide ? room * (1 - 2 * BesideMargin) : _lastSize) / (DesignSize + new Vector2(0, 2 * _lastNoteRise));
        var scale = Math.Min(ratio.X, ratio.Y);
        var rowAboveFoot = _lastRowAboveFoot = RowAboveFoot();
        _composition.AnchoredPosition = _availableArea.AnchoredPosition;
        var area = _availableArea.WorldRect;
        if (_frame is not null && _lastFrameHeight > 0 && rowAboveFoot > 0 && area.Height > 0 && _lastSize.Y > 0)
        {
            // The room's edges and the row's place, in the room's units from where the composition stands.
            var unit = area.Height / _lastSize.Y;
            var origin = _composition.Position.Y;
            var (bottom, top) = ((area.Y - origin) / unit, (area.YMax - origin) / unit);
            var row = bottom + ButtonRowShare * _lastSize.Y;
            var footRoom = _isSideBySide ? BesideFootRoom : FootRoom;
            // The dialog's foot stays on screen, and the crown's top under the counters, whose timers and pills hang
            // to the area's top edge: a dialog taller than the design allows for, as an event's rows make it, is drawn
            // smaller about its buttons rather than moved.
            var foot = (row - bottom) / (rowAboveFoot + footRoom);
            // In a tall window the picture gives way first: drawn smaller, it leaves the dialog's words the size a
            // plain win has, where the whole dialog shrunk about its buttons took them under the smallest type.
            var fullHeight = _lastFrameHeight + ShowpieceGiven;
            GiveShowpiece(NeededGiving(fullHeight, top - row, rowAboveFoot, Math.Min(scale, foot)));
            var height = fullHeight - ShowpieceGiven;
            var head = (top - row) / (height - rowAboveFoot + CrownReach);
            scale = Math.Max(0, Math.Min(scale, Math.Min(foot, head)));
            if (scale > 0)
                _frame.AnchoredPosition = new Vector2(_frame.AnchoredPosition.X, row / scale + height / 2 - rowAboveFoot);
        }
        else if (_frame is not null)
        {
            // Not laid out yet: where the design puts it, until its size is known.
            _frame.AnchoredPosition = new Vector2(_frame.AnchoredPosition.X, _lastNoteRise - FrameDrop);
        }

        // Beside the dialog the showpiece stands level with the dialog's middle.
        if (_isSideBySide && _frame is not null && _showpieceBeside is not null)
            _showpieceBeside.AnchoredPosition = new Vector2(_showpieceBeside.AnchoredPosition.X, _frame.AnchoredPosition.Y);
        _composition.LocalScale = new Vector2(scale);
        _buttonGroup.AnchoredPosition = new Vector2(_lastAdActive ? -ButtonShift : 0, 0);
    }

    // How far the middle of the row of buttons stands above the dialog's foot, in the dialog's own units; 0 until the
    // dialog has been laid out.
    private float RowAboveFoot()
    {
        if (_frame is null || _buttonRow is null)
            return 0;
        var (frame, row) = (_frame.WorldRect, _buttonRow.WorldRect);
        return frame.Height < 1 || row.Height <= 0 ? 0 : (row.Center.Y - frame.Y) / frame.Height * _frame.Height;
    }

    protected override void OnEnable() => RefreshLayout();

    protected override void LateUpdate()
    {
        if (Screen.Size != _lastScreen || IsAdActive != _lastAdActive || Math.Abs(FrameHeight - _lastFrameHeight) > 0.5f
            || Math.Abs(NoteRise - _lastNoteRise) > 0.5f
            || Math.Abs(RowAboveFoot() - _lastRowAboveFoot) > 0.5f
            || Math.Abs(WindowWidth - _lastWindowWidth) > 0.5f)
            RefreshLayout();
        else if (_availableArea.Size != _lastSize && _heldPosition is { } held)
            (_lastSize, _composition.Position) = (_availableArea.Size, held);
        else if (_availableArea.Size != _lastSize)
            RefreshLayout();

        _heldPosition ??= _composition.Position;
    }

    private float FrameHeight => _frame?.Height ?? 0;

    // How much height the picture in the dialog has given up, in the dialog's units.
    private float ShowpieceGiven => _isSideBySide || _showpiece is null || _showpieceSeat is null ? 0 : _showpiece.Height - _showpieceSeat.Height;

    // The height the picture must give for the crown and the dialog, from its full height, to fit above the row at
    // the scale the window allows, no more than it can give.
    private float NeededGiving(float fullHeight, float above, float rowAboveFoot, float scale)
    {
        if (_isSideBySide || _showpiece is null || scale <= 0)
            return 0;
        var over = fullHeight - rowAboveFoot + CrownReach - above / scale;
        return Math.Clamp(over, 0, _showpiece.Height * (1 - SmallestShowpieceScale));
    }

    private void GiveShowpiece(float given)
    {
        if (_isSideBySide || _showpiece is null || _showpieceSeat is null || Math.Abs(given - ShowpieceGiven) < 0.5f)
            return;
        var share = 1 - given / _showpiece.Height;
        _showpieceSeat.Height = _showpiece.Height * share;
        _showpiece.LocalScale = new Vector2(share);
    }

    // Half the note's room: the dialog's middle rises by it as the dialog grows by all of it, and its foot stays. Beside
    // the showpiece the short dialog stands clear of the banner's strip already, and the two stay level.
    private float NoteRise => !_isSideBySide && _noteRoom is { ActiveSelf: true } note ? note.Height / 2 : 0;

    private float WindowWidth => _availableArea.Parent?.Parent?.Width ?? 0;

    // Beside the dialog the whole is wider and shorter by the showpiece.
    private Vector2 DesignSize => _isSideBySide && _showpiece is not null
        ? new Vector2(_designSize.X + BesideGap + _showpiece.Width * BesideScale, _designSize.Y - _showpiece.Height)
        : _designSize;

    private void SetSideBySide(bool sideBySide)
    {
        if (_frame is null || _showpiece is null || _showpieceSeat is null || _showpieceBeside is null || sideBySide == _isSideBySide)
            return;

        _isSideBySide = sideBySide;
        var (seat, scale) = sideBySide ? (_showpieceBeside, BesideScale) : (_showpieceSeat, 1f);
        _showpiece.SetParent(seat);
        _showpiece.LocalScale = new Vector2(scale);
        _showpieceSeat.Height = _showpiece.Height;
        _showpiece.AnchoredPosition = Vector2.Zero;
        _showpieceSeat.SetActive(!sideBySide);
        _showpieceBeside.SetActive(sideBySide);

        // The two stand side by side about the middle, the showpiece level with the dialog's middle.
        var besideWidth = _showpiece.Width * BesideScale;
        var shift = sideBySide ? (besideWidth + BesideGap) / 2 : 0;
        _frame.AnchoredPosition = new Vector2(shift, _frame.AnchoredPosition.Y);
        _showpieceBeside.AnchoredPosition = new Vector2(shift - (_frame.Width + besideWidth) / 2 - BesideGap, -FrameDrop);
    }
}
