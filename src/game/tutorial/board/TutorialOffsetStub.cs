namespace Game.Tutorials;

/// <summary>Marks an inactive spacer of the HUD, which tutorials switch on to make room for their text.</summary>
internal sealed class TutorialOffsetStub : Component
{
    // A tip that comes in the middle of play eases the board aside, and back once it has gone: a board that jumps
    // under the player's finger looks like a fault. The board grows back only once the player has let it be for a
    // moment, and visibly, so that a click made just after the words went lands on the cell it was aimed at; should the
    // pointer come back over the board or a button go down meanwhile, the board holds still where it has got to.
    private const float GlideSeconds = 0.35f;
    private const float CloseSeconds = 0.45f;

    // The room shuts when the player has looked away, in the middle of play: the board grows into it slowly enough that
    // no cell moves more than a couple of pixels from one frame to the next, and a player who looks back sees it drift
    // rather than find it elsewhere. At full speed it rose 110 px in under half a second.
    private const float ShutPixelsPerSecond = 110;

    private int _holders;
    private int _levelHolds;
    private int _riders;
    private float _fullHeight = -1;
    // How far the column's top is drawn up while the room eases through its last stretch.
    private float _lift;
    private Tween? _glide;
    private bool _closing;

    // How far the room has eased shut, from the height it closes from; none while it is not closing. It eases only
    // while the player lets the board be, and holds where it is while the pointer comes back over the board.
    private (float From, float Done)? _shut;

    // How long the room takes to shut this time, by the way the board has to go.
    private float _shutSeconds = CloseSeconds;

    private bool Gliding => _glide is not null || _shut is not null;

    /// <summary>Whether the room stands open for the whole level, rather than while some words show.</summary>
    public bool IsHeldOpen => Node.ActiveSelf && _holders == 0 && !Gliding;

    /// <summary>Whether the room has been let go and is closing, or waits for the player to let the board be to close.</summary>
    public bool IsClosing => _closing || _shut is not null || (_glide is not null && _holders == 0);

    /// <summary>Raised as the room starts to open for some words, before they are shown.</summary>
    public event Action? Opening;

    /// <summary>The room's height once open, without the gap under it; none until it has first been opened.</summary>
    public float OpenHeight => Math.Max(0, _fullHeight);

    /// <summary>How far the room stands open, with the gap under it: 0 put away, 1 at its full height.</summary>
    public float Openness => !Node.ActiveSelf ? 0
        : _fullHeight < 0 || Node.Get<LayoutElement>() is not { } layout ? 1
        : Math.Clamp((layout.PreferredHeight + Gap + _lift) / Math.Max(1, _fullHeight + Gap), 0, 1);

    /// <summary>
    /// Opens the room at once, for as long as the scene lasts unless the holder lets it go; those who open it later
    /// change nothing meanwhile.
    /// </summary>
    public Action HoldOpen()
    {
        if (_holders != 0 || Gliding)
            return () => { };

        _levelHolds++;
        Node.SetActive(true);
        var released = false;
        return () =>
        {
            if (released || Node.IsDestroyed)
                return;

            released = true;
            if (--_levelHolds == 0 && _riders == 0 && IsHeldOpen)
                _closing = true;
        };
    }

    /// <summary>Opens the room, which closes once every tutorial that opened it has let it go.</summary>
    /// <remarks>
    /// One tutorial may hand over to the next while its words still show, as the lens's button does to the lens's
    /// drag: the room stays open between them instead of closing under the second one's words.
    /// </remarks>
    public Action Open()
    {
        // Held for the level, it stays as it is; words shown meanwhile keep it open should the hold be let go under
        // them, and it eases shut once the last of them has gone.
        if (Node.ActiveSelf && _holders == 0 && !Gliding)
        {
            _riders++;
            var left = false;
            return () =>
            {
                if (left || Node.IsDestroyed)
                    return;

                left = true;
                if (--_riders == 0 && _levelHolds == 0 && IsHeldOpen)
                    _closing = true;
            };
        }

        _holders++;
        GlideTo(open: true);
        var released = false;
        return () =>
        {
            if (released || Node.IsDestroyed)
                return;

            released = true;
            if (--_holders == 0)
                _closing = true;
        };
    }

    /// <summary>Closes at once a room that has been let go, for a board that is framed afresh right away.</summary>
    public void CloseNow()
    {
        if (!_closing || _holders != 0 || _riders != 0 || _levelHolds != 0)
            return;

        _closing = false;
        Node.SetActive(false);
        Layout.MarkDirty(Node.Parent ?? Node);
    }

    protected override void Update()
    {
        var quiet = Node.GetInParent<Game.CoreKernel.Gemlace.View.BoardAreaFit>() is not { IsQuiet: false };
        if (_shut is { } shut && quiet)
            Shut(shut.From, shut.Done + Time.UnscaledDeltaTime / _shutSeconds);
        if (!_closing || !quiet)
            return;

        _closing = false;
        if (_holders == 0 && _riders == 0 && _levelHolds == 0)
            GlideTo(open: false);
    }

    protected override void OnDestroy()
    {
        _glide?.Kill();
        base.OnDestroy();
    }

    private void GlideTo(bool open)
    {
        var layout = Node.GetOrAdd<LayoutElement>();
        if (_fullHeight < 0)
            _fullHeight = Math.Max(0, layout.PreferredHeight);

        var from = Node.ActiveSelf ? layout.PreferredHeight + Gap + _lift : 0;
        _glide?.Kill();
        (_glide, _shut, _closing) = (null, null, false);
        Node.SetActive(true);
        if (!open)
        {
            _shut = (from, 0);
            // The ease's steepest stretch goes half again as fast as its mean.
            var pixels = from * (Node.GetInParent<Canvas>()?.ScaleFactor ?? 1);
            _shutSeconds = Math.Max(CloseSeconds, MathF.PI / 2 * pixels / ShutPixelsPerSecond);
            return;
        }

        SetExtent(from);
        _glide = Tweens.Float(from, _fullHeight + Gap, GlideSeconds, SetExtent).SetEase(Ease.InOutSine).OnComplete(() => _glide = null);
        Opening?.Invoke();
    }

    private void Shut(float from, float done)
    {
        if (done < 1)
        {
            _shut = (from, done);
            SetExtent(from * (1 - Ease.InOutSine.Evaluate(done)));
            return;
        }

        _shut = null;
        Node.SetActive(false);
        SetExtent(_fullHeight + Gap);
    }

    // The gap under the room, which the column keeps while the room is up.
    private float Gap => Node.Parent?.Get<VerticalLayoutGroup>()?.Spacing ?? 0;

    // The room and the gap under it ease as one: once the room has no height left, the column starts that much higher,
    // so that the gap goes with the room's last stretch. It went at once as the room was put away and came at once as
    // it opened, and the board jumped by it at the end of an easing otherwise smooth.
    private void SetExtent(float extent)
    {
        var layout = Node.GetOrAdd<LayoutElement>();
        var height = Math.Max(0, extent - Gap);
        (layout.MinHeight, layout.PreferredHeight) = (height, height);
        var lift = Node.ActiveSelf ? Math.Min(0, extent - Gap) : 0;
        if (Node.Parent?.Get<VerticalLayoutGroup>() is { } column && lift != _lift)
            column.Padding = column.Padding with { Top = column.Padding.Top - _lift + lift };
        _lift = lift;
        Layout.MarkDirty(Node.Parent ?? Node);
    }
}
