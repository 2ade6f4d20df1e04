using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tutorials;

internal sealed class ZoomTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(ZoomTutorial);

    public required Template<TutorialHand> HandTemplate { get; init; }

    public Vector2 HandScale { get; init; } = Vector2.One;
}

/// <summary>Holds the board until the player has turned the wheel.</summary>
internal sealed class ZoomTutorial(CameraController cameraController) : CoreTutorialBase<ZoomTutorialConfig>
{
    /// <summary>Seconds after which the board is given back all the same: not every pointer has a wheel.</summary>
    public const float Patience = 20;

    private readonly CompletionSource _waitForZoomSource = new();

    // The words stand above the board, or beside it in a wide window, off the shelf and the tricks at its foot.
    protected override bool TakesHintRoom => true;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step4, nameof(Step4), true)];

    private async Task Step4(CancellationToken token)
    {
        GetHint(BoardTutorialAnchors.ZoomText, "tutorial.core7");
        RestrictSelection(BlockType.BlockColorless);
        TrackStep("hard_core_04_01");

        var hand = GetHand(Config.HandTemplate);
        hand.Scale = Config.HandScale;
        hand.Animate(BoardView.GridWorldRect.Center, HandRig.Zoom);

        cameraController.OnCameraZoomed += OnCameraZoomed;
        Defer(() => cameraController.OnCameraZoomed -= OnCameraZoomed);
        _ = Tweens.After(Patience, () => _waitForZoomSource.TrySetResult()).SetLink(hand.Node);
        await WaitFor(_waitForZoomSource, token);
        TrackStep("hard_core_04_02");

        if (_zoomed)
            KeepTheZoomAndLetTheRoomGo();
    }

    // A zoomed board fills the room it is given, and the empty room left over the board for the words would cut it off
    // well below the top bar: once the wheel has turned, the board takes that room too. The board keeps the zoom the
    // wheel gave it and its place under the pointer, rather than jump to a fit of the larger room.
    private void KeepTheZoomAndLetTheRoomGo()
    {
        BoardView.HoldViewWhileAtPlay();
        LetHintRoomGo(atOnce: true);
    }

    private bool _zoomed;

    private void OnCameraZoomed()
    {
        _zoomed = true;
        _waitForZoomSource.TrySetResult();
    }
}
