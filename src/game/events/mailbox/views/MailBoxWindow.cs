/*
 * Shows the letters of the mail box as a list and keeps their "new" marks in step with what has
 * been scrolled into view. ShowInitiation takes the models from MailBoxManager, sorts them, spawns
 * the rows and then listens to the scroll. From there CheckVisibility does the marking, whether
 * called by a scroll, by the strip under the list or by a row leaving. Mail box events take a
 * finished letter's row away or close the window. The models' UI mutex is set on showing and
 * removed on hiding, so the two must stay paired.
 */
namespace Game.MailBox;

/// <summary>The running messages, pinned first and then newest first; scrolling a row into view clears its mark.</summary>
internal sealed partial class MailBoxWindow : Window<MailBoxWindowModel>
{
    /// <summary>
    /// The row template sizes its rows by this and the scroll arithmetic here divides by it, so
    /// both must use the one value.
    /// </summary>
    public const float RowHeight = 560.0f;

    internal required ListView _list;
    internal required Node _empty;
    internal required ScrollRect _scroll;
    internal required Node _more;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private MailBoxManager _mailBoxManager = null!;
    [Inject] private MailBoxTracker _tracker = null!;

    public List<NewsMessageView> Rows => _list.ActiveInstances<NewsMessageView>();

    public void OnScroll(Vector2 _) => CheckVisibility();

    /// <summary>Scrolls the first letter not yet seen below the rows in view up to the view's foot.</summary>
    public void ShowNextUnseen()
    {
        var rows = Rows;
        var (first, visible) = RowsInView();
        // FindIndex throws when its start lies past the end, so the start is capped at the count,
        // from which it simply finds nothing.
        var next = rows.FindIndex(Math.Min(first + visible, rows.Count), row => row.Model.Record.Notify);
        if (next < 0)
            return;

        var content = _scroll.Content;
        // Not below zero for a list shorter than the view, as Clamp throws when its upper bound is
        // under its lower one.
        var most = Math.Max(0, content.Height - _scroll.Viewport.Height);
        _scroll.StopMovement();
        // Rows stand centred on their places, from the list's top down.
        var foot = -rows[next].Node.AnchoredPosition.Y + RowHeight / 2;
        // In a view 1640 high, the row at index 3 has its centre at -1960 and its foot at 2240, so
        // the content moves to 600. RowsInView then gives rows 1 to 3, and the check below clears
        // that letter's mark.
        content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(foot - _scroll.Viewport.Height, 0, most) };
        CheckVisibility();
    }

    /// <summary>
    /// Clears Notify on the records in view without raising an event; the HUD button notices at its
    /// next poll. The strip shows while a row further down is still marked.
    /// </summary>
    public void CheckVisibility()
    {
        var rows = Rows;
        var (first, visible) = RowsInView();
        for (var i = first; i < Math.Min(first + visible, rows.Count); i++)
        {
            if (rows[i].Model.Record.Notify)
                rows[i].Model.Record.Notify = false;
        }
        _more.SetActive(rows.Skip(first + visible).Any(row => row.Model.Record.Notify));
    }

    /// <summary>
    /// Counts whole row heights from the scroll offset. At offset 1200 in a view 1640 high, the
    /// first is 2 and the count 3, so rows 2 to 4. The offset is negative when the list is pulled
    /// past its top, hence the floor of zero.
    /// </summary>
    private (int First, int Visible) RowsInView() =>
        (Math.Max(0, (int)MathF.Floor(_scroll.Content.AnchoredPosition.Y / RowHeight)), (int)MathF.Ceiling(_scroll.Viewport.Height / RowHeight));

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _mailBoxManager.SetUIMutexForModels();
        await base.ShowInitiation(token);
        // True sorts above false in descending order, which puts pinned letters first.
        var models = _mailBoxManager.GetActiveMessageModels()
            .OrderByDescending(model => model.NewsMessageConfig.Pinned)
            .ThenByDescending(model => model.MainFrom)
            .ToList();
        _empty.SetActive(models.Count == 0);
        await _list.Spawn(models, token);

        // The rows in view as the box opens have been seen as much as any scrolled to.
        CheckVisibility();
        // Removing the handler first keeps it attached once, even if the window is shown again
        // without a hide between.
        _scroll.ValueChanged -= OnScroll;
        _scroll.ValueChanged += OnScroll;
        // Sent after the marks are cleared, so that the HUD button works out its state from the
        // new values.
        _dispatcher.Dispatch(new MailBoxEvent(MailBoxEvent.NOTIFY));
        _tracker.TrackOpenMailbox("user");
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _mailBoxManager.RemoveUIMutexFromModels();
        _scroll.ValueChanged -= OnScroll;
        return base.HideInitiation(token);
    }

    [EventHandler(MailBoxEvent.COMPLETED)]
    private void OnNewsMessageComplete(MailBoxEvent mailBoxEvent)
    {
        if (!HasModel || Rows.Find(row => row.Model == mailBoxEvent.MessageModel) is not { } row)
            return;

        // The row is switched off rather than destroyed; the empty notice then counts on Rows
        // listing active rows alone.
        row.Node.SetActive(false);
        _empty.SetActive(Rows.Count == 0);
        CheckVisibility();
    }

    /// <summary>
    /// An auto-opened letter can be completed without a COMPLETED event, so an update that finds
    /// its record completed removes the row too.
    /// </summary>
    [EventHandler(MailBoxEvent.UPDATE)]
    private void OnNewsMessageUpdate(MailBoxEvent mailBoxEvent)
    {
        if (mailBoxEvent.MessageModel is { NewsMessageConfig.AutoOpen: true, Record.IsCompleted: true })
            OnNewsMessageComplete(mailBoxEvent);
    }

    [EventHandler(MailBoxEvent.GO_TO_LINK)]
    private void OnGoToLink(MailBoxEvent mailBoxEvent)
    {
        if (HasModel)
            Hide().Forget();
    }
}
