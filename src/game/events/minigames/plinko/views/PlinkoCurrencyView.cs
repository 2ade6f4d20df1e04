namespace Game.MiniGames.Plinko;

/// <summary>
/// A counter of the board: it counts to each new number, pops as it changes (harder when a slot multiplied it), and
/// takes a look for each count of digits so that a long number still fits.
/// </summary>
internal sealed class PlinkoCurrencyView : Component
{
    public const string ActTrigger = "act";
    public const string MultiplierTrigger = "multiplier";

    private const float CountSeconds = 0.5f;

    internal Animator? _animator;
    internal required Label _amount;
    internal BurstAnimator? _burstAnimator;
    internal StateViewContainer? _stateViewContainer;
    internal PlinkoOffsetContainer[] _offsetContainers = [];

    /// <summary>Shows the amount at once and lays out its parts.</summary>
    public void Initialize(int amount)
    {
        UpdateVisualCount(amount, instant: true);
        InitializeContainers();
    }

    public void InitializeContainers()
    {
        foreach (var container in _offsetContainers)
            container?.Initialize();
    }

    public void UpdateCount(int count, bool isMultiplier)
    {
        if (!this.IsAlive())
            return;

        _animator?.SetTrigger(isMultiplier ? MultiplierTrigger : ActTrigger);
        UpdateVisualCount(count, instant: false);
    }

    /// <summary>Shows the number at once or counting to it, the digits' look following every number shown.</summary>
    public void UpdateVisualCount(int count, bool instant)
    {
        if (_burstAnimator is null)
        {
            _amount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UpdateCountStateView(count);
            return;
        }

        _burstAnimator.Animate(count, instant ? 0 : CountSeconds, UpdateCountStateView);
    }

    public void UpdateCountStateView(int count)
    {
        if (_stateViewContainer is null)
            return;

        var digits = CalculateDigisCount(count);
        _stateViewContainer.State = digits is >= 1 and <= 3
            ? digits.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : _stateViewContainer.States[^1];
    }

    /// <summary>1 for 0; else the decimal digits, and one more for the sign of a negative number.</summary>
    public static int CalculateDigisCount(int count)
    {
        if (count == 0)
            return 1;

        var digits = (int)Math.Floor(Math.Log10(Math.Abs((double)count))) + 1;
        return count < 0 ? digits + 1 : digits;
    }
}
