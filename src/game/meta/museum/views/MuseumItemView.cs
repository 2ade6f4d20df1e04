/*
 * Draws one object from its config and record: the fill of the picture, the price tag, the
 * selection and the animations. Initialize supplies both and must come first, since UpdateState
 * changes nothing without them. UpdateState draws what the record says, while SetProgress shows a
 * build under way without touching the record. Complete plays the finish, and a tap only reports
 * the view through Tapped.
 */
using Game.Purchasing;

namespace Game.Museum;

/// <summary>One object of a room: its picture fills from the bottom as it is built.</summary>
internal sealed partial class MuseumItemView : Component, IPointerClickHandler
{
    public const string IDLE = "idle", COMPLETE = "complete", COMPLETED = "completed", BOUNCE = "bounce";
    public const string SelectedState = "Selected";

    private const float CompleteSeconds = 1.5f;

    internal required string _id;
    internal required Color _premiumColor;
    internal required Node _flyingGemsTarget;
    internal required Animator _animator;
    internal required StateViewContainer _stateViewContainer;
    internal required StateViewContainer _priceStateViewContainer;
    internal required Label _progressText;
    internal required Image _icon;
    internal required Image _outline;
    internal required Image _selectionOutline;
    internal required Image _outlineShadow;
    internal required Node _premiumIcon;
    internal required Node _regularFx;
    internal required Node _premiumFx;

    [Inject] private PurchaseProxy _purchaseProxy = null!;
    [Inject] private MuseumManager _manager = null!;

    public string Id => _id;

    public RoomItemConfig? Config { get; private set; }

    public RoomItemRecord? Record { get; private set; }

    public Node FlyingGemsTarget => _flyingGemsTarget;

    /// <summary>Heard when the player taps the object or its price tag.</summary>
    public Action<MuseumItemView>? Tapped { get; set; }

    public void Initialize(RoomItemConfig? config, RoomItemRecord record)
    {
        (Config, Record) = (config, record);
        var premium = config?.Premium ?? false;
        _regularFx.SetActive(!premium);
        _premiumFx.SetActive(premium);
        _outlineShadow.Sprite = _selectionOutline.Sprite = _outline.Sprite;
        if (premium)
            _outline.Color = _selectionOutline.Color = _premiumColor;
        UpdateState(false);
    }

    public void UpdateState(bool isSelected)
    {
        if (Config is not { } config || Record is not { } record)
            return;

        _icon.FillAmount = record.Completed ? 1 : Fill(record.Progress);
        UpdateProgressText(record.Progress);
        SetSelected(isSelected);
        _animator.SetTrigger(record.Completed ? COMPLETED : IDLE);
        _priceStateViewContainer.State = config.UnlockSource.ToString();
    }

    public void SetSelected(bool isSelected)
    {
        var status = Record?.Status ?? MuseumItemStatus.Locked;
        // Selection replaces the status in this container, but the premium icon below still goes
        // by the status: it appears once a premium object is completed, selected or not.
        _stateViewContainer.State = isSelected ? SelectedState : status.ToString();
        _premiumIcon.SetActive(Config?.Premium == true && status == MuseumItemStatus.Completed);
    }

    public void UpdateProgressText(int progress)
    {
        if (Config is not { } config)
            return;

        // For a price of 100 with progress of 40, gems show the 60 still missing and coins the
        // full 100. Adverts show a share cut down to a whole number, so 1 of 3 gives 33%, and
        // Math.Max keeps a price of 0 from dividing by zero.
        _progressText.Text = config.UnlockSource switch
        {
            UnlockSource.Currency or UnlockSource.PremiumCurrency => (config.Price - progress).FormatDigitGrouping(),
            UnlockSource.HardCurrency => config.Price.FormatDigitGrouping(),
            UnlockSource.Advert => $"{(int)(Mathf.Clamp01(progress / (float)Math.Max(1, config.Price)) * 100)}%",
            _ => _manager.GetProduct(config.ProductId) is { } product ? _purchaseProxy.GetActualPrice(product) : "",
        };
    }

    public void SetBounce(bool bounce) => _animator.SetBool(BOUNCE, bounce);

    /// <summary>
    /// The fill keeps the fraction and the text drops it: at 40.6 of 100 gems the picture is 40.6%
    /// full and the tag shows 60.
    /// </summary>
    public void SetProgress(float progress)
    {
        _icon.FillAmount = Fill(progress);
        UpdateProgressText((int)progress);
    }

    /// <summary>
    /// The state comes from the record's status, and TryComplete marks the record completed before
    /// it calls this. The last wait is a fixed 1.5 seconds, not tied to the clip's end.
    /// </summary>
    public async Task Complete(CancellationToken token)
    {
        _icon.FillAmount = 1;
        _stateViewContainer.State = (Record?.Status ?? MuseumItemStatus.Completed).ToString();
        await Wait.NextFrame(token);
        _animator.SetTrigger(COMPLETE);
        await Wait.Seconds(CompleteSeconds, token);
    }

    public Sprite? GetSprite() => _icon.Sprite;

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke(this);

    /// <summary>
    /// A missing config or a price of 0 divides by 1, and the clamp keeps the result between 0 and
    /// 1.
    /// </summary>
    private float Fill(float progress) => Mathf.Clamp01(progress / Math.Max(1, Config?.Price ?? 1));
}
