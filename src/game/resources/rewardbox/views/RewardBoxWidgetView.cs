using Game.Tricks;
using Game.Tutorials;

namespace Game.RewardBox;

/// <summary>A box in the HUD: it fills, opens its screen when full, and reopens it on a click.</summary>
internal abstract class RewardBoxWidgetView : BehaviourListener
{
    private const float ProgressMinValue = 0.1f;
    private const float AnimationDuration = 0.5f;

    public const float Width = 180, Height = 150;

    internal required Node _box;
    internal required ProgressBar _progressBar;
    internal required Node _readyLook;

    public const string FillingTooltip = "rewardbox.widget.filling";

    /// <summary>Set once the first box a player meets has said what it is.</summary>
    public const string ToldKey = "rewardbox_widget_told";

    // Long enough for the board's opening to draw the eye first.
    private const double FirstSightSeconds = 0.8;

    /// <summary>How long the words about the box stay, unless the player taps elsewhere: two sentences take that to read.</summary>
    public const float ReadingSeconds = 6;

    [Inject] private TooltipController _tooltips = null!;
    [Inject] private IProfileManager _profiles = null!;
    [Inject(Optional = true)] private TutorialManager? _tutorials;

    // Kept between the box's bar and the top of the board's room, where the board's frame may stand.
    private const float FrameGap = 12;

    // Kept between the gift's ribbon and the settings button above it, so that the two read as two things.
    private const float GearGap = 8;

    private int? _progressRatioIndex;
    private bool _isReady;
    private float? _placeY;
    private Node? _settings;

    protected abstract IRewardBoxWidgetSource Source { get; }

    /// <summary>The look that both boxes share.</summary>
    protected static Node Build<T>(Func<Node, ProgressBar, Node, T> create) where T : RewardBoxWidgetView
    {
        // On the light track of the gallery's bars, so that a box just begun reads as a bar to fill rather than as a
        // dark patch under the gift.
        // A bar as wide as the box and tall enough for its fill to be seen from the first diamonds, under a gift that
        // leaves the settings button above it room to stand apart.
        // An empty bar in the rim's own colour read as a stand under the gift, and a player told of "this bar" did not
        // find it: the track is a light hollow inside a brown rim, a gauge from the first frame.
        var bar = Kit.Bar(Width, 54, Tone.Gold, track: Palette.Brown, hollow: Palette.Sand).At(Anchor.LowerCenter);
        var ready = Kit.Rays(210);
        var gift = Kit.Icon(Icons.Gift, 112).Node.At(0, 20).Playing(Motion.Wiggle);
        var button = Kit.Pressable("Reward box", Kit.Group(ready, gift, bar).Sized(Width, Height));
        var root = Kit.Group(button.Node.Inactive()).Sized(Width, Height);

        var view = root.Add(create(button.Node, bar, ready));
        button.Clicked += view.OnClick;
        return root;
    }

    /// <summary>
    /// A full box opens its screen. One still filling has nothing to open, and says instead what it is and how it
    /// fills, so that a tap on it is not lost on the player.
    /// </summary>
    public void OnClick()
    {
        if (Source.IsFilling && !Source.IsCurrentProgressRewardReady())
        {
            SayWhatItIs();
            return;
        }

        Source.OpenRewardScreen().Forget();
    }

    protected void UpdateView()
    {
        var source = Source;
        var isNewStage = _progressRatioIndex is { } seen && seen != source.CurrentProgressRatioIndex;
        _progressRatioIndex = source.CurrentProgressRatioIndex;
        _box.SetActive(source.IsBoxShown);
        _progressBar.Node.SetActive(source.HasProgressBar);
        _isReady = source.IsFilling && source.IsCurrentProgressRewardReady();
        _readyLook.SetActive(_isReady || source.IsMechanicMode);
        if (source.IsFilling)
            MoveBar(instantly: true);
        if (_isReady && isNewStage)
            PlayFull().Forget();
    }

    // Where the board's room reaches up to the box's place, as on a short or wide window, the box rises with it, so that
    // its bar keeps off the board's frame; where there is room, it stays in its own place under the settings. It never
    // rises into the settings button, which matters more than the frame: in a short wide window there is room for one.
    protected override void LateUpdate()
    {
        if (Node.Parent is not { } hud || !UiRectsManager.TryGetWorldRect(Game.CoreKernel.Gemlace.View.BoardView.RectId, out var room))
            return;

        _placeY ??= Node.AnchoredPosition.Y;
        var scale = hud.LossyScale.Y;
        if (scale <= 0)
            return;

        var roomTop = (hud.WorldRect.YMax - room.RectTransform.WorldRect.YMax) / scale;
        var y = Math.Max(_placeY.Value, Height + FrameGap - roomTop);
        _settings ??= hud.GetInParent<Canvas>()?.Node.GetInChildren<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()?.Node;
        if (_settings is { ActiveInHierarchy: true } settings)
        {
            var gear = settings.WorldRect;
            var highest = Node.AnchoredPosition.Y + (gear.Y - GearGap * scale - Node.WorldRect.YMax) / scale;
            y = Math.Max(_placeY.Value, Math.Min(y, highest));
        }

        if (Math.Abs(y - Node.AnchoredPosition.Y) > 0.01f)
            Node.AnchoredPosition = Node.AnchoredPosition with { Y = y };
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnBoardStarted()
    {
        UpdateView();
        if (!Source.IsFilling)
            return;

        Source.AddedToLevel();
        SayOnFirstSight().Forget();
    }

    // Below the box: beside it, the words would lie over the star bar and the settings at the HUD's head.
    private void SayWhatItIs()
    {
        var parameters = new TooltipParameters(_box, TooltipPosition.Below, 600, 0, ReadingSeconds);
        _tooltips.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(FillingTooltip)));
    }

    // A gift under the settings that nothing explains is passed over, or taken for a button: the first box a player
    // meets says what it is as the level opens, unless a lesson is speaking then, in which case a later level says it.
    private async Task SayOnFirstSight()
    {
        var storage = _profiles.Get<StorageProfile>();
        if (storage.GetBool(ToldKey))
            return;

        await Wait.Seconds(FirstSightSeconds, DestroyToken);
        if (!Source.IsFilling || Source.IsCurrentProgressRewardReady() || !_box.ActiveInHierarchy || _tutorials?.IsAnyActive() == true)
            return;

        storage.Set(ToldKey, true);
        SayWhatItIs();
    }

    [EventHandler(BoardEvent.BLOCKS_PLACED), EventHandler(TrickEvent.USED)]
    private void OnBlocksPlaced()
    {
        if (!Source.IsFilling || Source.TryAdvanceToNextProgressReward())
            return;

        MoveBar(instantly: false);
        if (!_isReady && Source.IsCurrentProgressRewardReady())
            PlayFull().Forget();
    }

    private void MoveBar(bool instantly)
    {
        var progress = Source.GetProgress();
        var shown = progress > 0 ? Math.Max(progress, ProgressMinValue) : 0;
        _progressBar.UpdateValue(shown, instantly, cancellationToken: DestroyToken).Forget();
    }

    private async Task PlayFull()
    {
        _isReady = true;
        _readyLook.SetActive(true);
        Source.OnProgressFull();

        await Wait.Seconds(AnimationDuration, DestroyToken);
        await Source.ActivateTrailEffect(Camera.For(_box)?.WorldToScreen(_box.Position) ?? _box.Position);
        await Source.OpenRewardScreenUnasked();
    }
}
