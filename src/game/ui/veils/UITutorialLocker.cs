namespace Core.UI;

/// <summary>The switch with which tutorials refuse ordinary input. Buttons and windows ask it before they act.</summary>
internal sealed class UITutorialLocker(NoticeController noticeController, EventDispatcher dispatcher)
{
    public const string DEFAULT_HINT = "alert.locked";

    // What the steps that wait for a tap anywhere do on hearing one, newest last.
    private static readonly RunLocal<List<Action>> TAP_WAITS = new(() => []);

    private readonly List<string?> _lockReasons = [];
    private readonly List<string?> _targets = [];
    private bool _locked;
    private string? _message;

    public bool Locked => _locked || _lockReasons.Count > 0;

    public string Message => string.IsNullOrEmpty(_message) ? DEFAULT_HINT : _message;

    /// <param name="message">The text key of the notice that a refused input shows.</param>
    public void SetLock(string? message = null)
    {
        SetLocked(true);
        _message = message;
    }

    public void Unlock()
    {
        SetLocked(false);
        _message = null;
    }

    /// <summary>Locks everything but the target, without an event.</summary>
    public void AddLock(string? reason, string? target)
    {
        _lockReasons.Add(reason);
        _targets.Add(target);
    }

    public void RemoveLock(string? reason, string? target)
    {
        _lockReasons.Remove(reason);
        _targets.Remove(target);
    }

    /// <summary>True when the input must be refused.</summary>
    /// <remarks>
    /// While a step waits for nothing but a tap anywhere, there is nothing else to show the player: a press on a refused
    /// control is that tap already and says nothing, and any other refused input, such as Escape, is taken as the tap.
    /// </remarks>
    public bool Check(string? target = null, bool showAlert = true)
    {
        if (!Locked || (!string.IsNullOrEmpty(target) && _targets.Contains(target)))
            return false;

        if (TAP_WAITS.Value is [_, ..] waits)
        {
            if (!Input.GetButton() && !Input.GetButtonUp())
                waits.ToList().ForEach(heard => heard());
            return true;
        }

        if (showAlert)
            ShowTutorialAlert(Message);
        return true;
    }

    /// <summary>Marks a step as waiting for a tap anywhere until the result is disposed: see <see cref="Check"/>.</summary>
    public static IDisposable WaitingForAnyTap(Action heard)
    {
        TAP_WAITS.Value.Add(heard);
        return new Disposable(() => TAP_WAITS.Value.Remove(heard));
    }

    /// <summary>The reason of the newest added lock wins over the message.</summary>
    public void ShowTutorialAlert(string? message)
    {
        var key = _lockReasons is [.., var reason] ? reason : message;
        if (!string.IsNullOrEmpty(key))
            noticeController.Show(new TextNoticeModel(key));
    }

    private void SetLocked(bool locked)
    {
        if (_locked == locked)
            return;

        _locked = locked;
        dispatcher.Dispatch(new UITutorialEvent(locked ? UITutorialEvent.LOCKED : UITutorialEvent.UNLOCKED));
    }
}
