namespace Game.Tutorials;

/// <summary>
/// Hears a press of the primary button anywhere, also on the interface, without taking it from anyone. A press that the
/// screen takes from no one either, in the moment something came up by itself or while a lesson's words are still coming
/// in, is not heard: it would end the wait before the player could see what it was for. Nor is a press made before the
/// wait began: in the frame of a click that ended one page, the next page's wait must not be ended by the same click.
/// </summary>
internal sealed class AnyClickHandler : Component
{
    // The frame in which the wait began: a press or key seen in it was made before the wait, for something else.
    private int _startFrame;

    public event Action? OnClick;

    /// <summary>Calls back at every press until the result is disposed, and at a key that a tutorial's lock refuses meanwhile.</summary>
    public static IDisposable Listen(Action onClick)
    {
        var handler = Scene.Add(new Node(nameof(AnyClickHandler))).Add<AnyClickHandler>();
        handler._startFrame = Time.FrameCount;
        handler.OnClick += onClick;
        var waiting = UITutorialLocker.WaitingForAnyTap(() =>
        {
            if (!IsTooSoon && !handler.IsStartFrame)
                onClick();
        });
        return new Disposable(() =>
        {
            waiting.Dispose();
            handler.OnClick -= onClick;
            handler.Node.Destroy();
        });
    }

    protected override void Update()
    {
        if (Input.GetButtonDown() && !IsTooSoon && !IsStartFrame)
            OnClick?.Invoke();
    }

    private bool IsStartFrame => Time.FrameCount == _startFrame;

    private static bool IsTooSoon => EventSystem.Current.IsHeld || TutorialWords.AreComingIn;
}
