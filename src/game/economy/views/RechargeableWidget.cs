using System.Globalization;

namespace Core.Items;

/// <summary>The counter of an item that refills: it counts down to the next unit, or to the end of an unlimited time.</summary>
internal class RechargeableWidget : ItemWidget
{
    public const string CONSUMABLE = "consumable";
    public const string UNLIMITED = "unlimited";

    private static readonly int CHANGE = Animator.Hash("Change");

    internal Timer? _timer;
    internal StateViewContainer? _stateContainer;
    internal Label? _maxAmount;
    internal ProgressBar? _progressBar;
    internal TimeFormat _timeFormat = TimeFormat.d_h_m_s_short;
    internal string _separator = " ";
    /// <summary>The finish text while rewards hold the balance above its maximum, given the maximum; none keeps the finish text.</summary>
    internal string? _aboveMaximumText;
    /// <summary>The countdown to the next unit, given the time left; none writes the time alone.</summary>
    internal string? _nextUnitText;
    private string? _finishText;

    [Inject] private RechargeManager _rechargeManager = null!;
    [Inject] private ILocalizationManager _localization = null!;

    /// <summary>Null between a restart and the loading of the profile.</summary>
    public Rechargeable? Rechargeable => _rechargeManager.Get(_item);

    public override bool IsMoarButtonVisible => base.IsMoarButtonVisible && !IsUnlimited && Rechargeable?.Missing > 0;

    private long UnlimitedSeconds => ItemManager.Get<UnlimitedPack>(_item).Period;

    private long RechargeSeconds => Rechargeable?.GetRechargeTime() ?? 0;

    private bool IsPermanent => !ItemManager.Get<PermanentPack>(_item).Empty;

    private bool IsUnlimited => IsPermanent || UnlimitedSeconds != 0;

    protected override void Start()
    {
        base.Start();
        _timer?.OnComplete(OnUpdateCount);
    }

    protected override void OnUpdateCount(int count)
    {
        OnUpdateCount();
        _maxAmount?.Text = Rechargeable?.Maximum.ToString(CultureInfo.InvariantCulture);
    }

    protected void OnUpdateCount()
    {
        if (_timer is not null)
            UpdateTimer(_timer);

        if (IsUnlimited && _stateContainer is { State: not UNLIMITED })
            _stateAnimator.SetTrigger(CHANGE);
        _stateContainer?.State = IsUnlimited ? UNLIMITED : CONSUMABLE;

        UpdateMoarButtonVisibility();
        _progressBar?.UpdateValue(IsUnlimited ? 1 : Rechargeable?.Balance ?? 0);
    }

    private void UpdateTimer(Timer timer)
    {
        timer.UpdateLabel();
        if (IsPermanent)
            timer.Reset().Target?.Text = "";
        else if (UnlimitedSeconds != 0)
            timer.Countdown(() => UnlimitedSeconds, FormatTime);
        else if (RechargeSeconds >= 1)
            timer.Countdown(() => RechargeSeconds, FormatNextUnit);
        else
            ShowFinishText(timer);
    }

    // Rewards are not capped, so a full counter can stand above its maximum: "Full" under 120 reads as if 120 were the
    // most it holds, and "Max 100" under 120 as if the counter were wrong, so the tab says how far above full it stands.
    private void ShowFinishText(Timer timer)
    {
        if (_aboveMaximumText is null || timer.Locale is not { } locale || Rechargeable is not { } rechargeable)
            return;

        _finishText ??= locale.Key;
        if (rechargeable.Current > rechargeable.Maximum)
            locale.UpdateKey(_aboveMaximumText, rechargeable.Maximum, rechargeable.Current - rechargeable.Maximum);
        else if (locale.Key != _finishText)
            locale.UpdateKey(_finishText);
    }

    private string FormatTime(long seconds) => TimeText.Format(seconds, _timeFormat, _separator);

    // "43s" alone under the count read as the time to a full counter, or to nothing; the tab says what comes then.
    private string FormatNextUnit(long seconds) =>
        _nextUnitText is null ? FormatTime(seconds) : _localization.Localize(_nextUnitText, FormatTime(seconds));
}
