namespace Game.MiniGames.Plinko;

/// <summary>
/// The loop's tokens against its thresholds. It counts up to each threshold the tokens have passed, pays it on its
/// reward screen, and starts the next loop once the last is paid.
/// </summary>
internal sealed class PlinkoProgressBarView : Component
{
    private const float StepSeconds = 0.6f;
    private const double PauseSeconds = 0.2;

    internal required ProgressBar _bar;
    internal required Label _text;
    internal required Node _markersRoot;
    internal required AudioReference _soundFill;

    [Inject(Optional = true)] private IAudioManager? _audio;
    [Inject] private TooltipController _tooltipController = null!;

    private readonly List<(Node Marker, StateViewContainer States)> _markers = [];
    private PlinkoModel? _model;

    /// <summary>True while the bar counts or a reward of it is on screen.</summary>
    public bool IsMoving { get; private set; }

    public void Initialize(PlinkoModel model)
    {
        _model = model;
        Draw(model.Record.ProgressLastValue);
    }

    /// <summary>Tells how many points the next reward still needs.</summary>
    public void ShowTooltip()
    {
        if (_model?.NextThreshold is not { } next)
            return;

        var missing = Math.Max(0, next.Value - _model.Record.TokensAmount);
        _tooltipController.Show(TooltipModel.CreateTextTooltip(_bar.Node, new LocalizationText("plinko.main.tooltip", missing), TooltipPosition.Below));
    }

    /// <summary>Counts from what the bar last showed to the tokens, paying each threshold on the way, one after the other.</summary>
    public async Task Animate(CancellationToken token)
    {
        if (_model is not { } model)
            return;

        IsMoving = true;
        try
        {
            while (model.NextThreshold is { } next && model.Record.TokensAmount >= next.Value)
            {
                await CountTo(next.Value, token);
                await Wait.Seconds(PauseSeconds, token);
                if (model.TryGrantThresholdReward(next.Value) is { } screen)
                    await screen.HideCompletion.SuppressCancellation();
                MarkersFrom(model);
                if (model.CheckLoop())
                    Draw(0);
            }

            await CountTo(model.Record.TokensAmount, token);
        }
        finally
        {
            IsMoving = false;
        }
    }

    private async Task CountTo(int value, CancellationToken token)
    {
        var model = _model!;
        var from = model.Record.ProgressLastValue;
        if (value != from)
        {
            _audio?.PlaySound(_soundFill, token);
            await Tweens.Int(from, value, StepSeconds, Draw).SetTarget(this).WaitAsync(token);
        }

        model.Record.ProgressLastValue = value;
        Draw(value);
    }

    private void Draw(int value)
    {
        if (_model is not { } model)
            return;

        var stages = model.CurrentStages;
        var top = stages.RewardThresholds.Count == 0 ? 1 : stages.RewardThresholds[^1].Value;
        _bar.UpdateValue(Math.Clamp((float)value / top, 0, 1));
        _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", value, stages.PointsCap);
        MarkersFrom(model);
    }

    private void MarkersFrom(PlinkoModel model)
    {
        var thresholds = model.CurrentStages.RewardThresholds;
        var top = thresholds.Count == 0 ? 1 : thresholds[^1].Value;
        while (_markers.Count < thresholds.Count)
            _markers.Add(Marker());
        for (var i = 0; i < _markers.Count; i++)
        {
            var (marker, states) = _markers[i];
            marker.SetActive(i < thresholds.Count);
            if (i >= thresholds.Count)
                continue;

            marker.AnchorMin = marker.AnchorMax = new Vector2((float)thresholds[i].Value / top, 0.5f);
            marker.AnchoredPosition = Vector2.Zero;
            states.State = i < model.Record.RewardGrantedIndex ? "opened" : "closed";
            if (marker.GetInChildren<Image>() is { } icon && thresholds[i].Reward is [var first, ..] && first.Reference.Get() is { } item)
                icon.Sprite = item.Sprite;
        }
    }

    private (Node, StateViewContainer) Marker()
    {
        var icon = Kit.Icon((Sprite?)null, 110);
        var done = Kit.Icon(Icons.Check, 70).Node.At(Anchor.LowerRight, 10, -10).ShownIn("opened");
        var marker = Kit.Group(Kit.Shape(Tone.Cream.Top, 140, 140, 70).Node, icon.Node, done).Sized(140).Named("Marker");
        var states = marker.WithStates("default", "opened", "closed");
        marker.SetParent(_markersRoot);
        return (marker, states);
    }
}
