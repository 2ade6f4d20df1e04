using System.Numerics;
using Core.UISolution;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The play-test: the edited board played with the game's own rules, board and stash, beside the editor board. The
/// editor's interface hides meanwhile; the back key or the exit control tears the game down and gives back the
/// cameras, the interface and the time scale. A finished board stays on screen until the player leaves.
/// </summary>
internal sealed partial class LevelEditorBoardManager : Component, EventSystemContainer.IBackButtonListener
{
    private const string ConsoleName = "DebugConsole";

    internal required Node _canvas;
    internal required Node _boardRoom;

    /// <summary>The speed controls, each with the time scale it sets; the one in force is lit.</summary>
    internal readonly List<(float Scale, KitButton Button)> _timeScaleButtons = [];

    private IDisposable? _pauseLock;

    private CompletionSource<bool>? _taskCompletionSource;
    private Vector3 _cameraPosition;
    private float _cameraOrthographicSize;
    private bool _cameraDisabledState;
    private bool _cameraMoveDisabledState;
    private BoardView? _boardView;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public LevelEditorCheats LevelEditorCheats { get; set; } = null!;

    [Inject] public ViewConfig ViewConfig { get; set; } = null!;

    [Inject(Optional = true)] public CameraController? CameraController { get; set; }

    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] public Camera CameraGamePlay { get; set; } = null!;

    [Inject(Id = UICanvas.CAMERA_UI)] public Camera CameraUI { get; set; } = null!;

    public BoardController? BoardController { get; private set; }

    public BoardView? BoardView => _boardView;

    public StashView? StashView => _canvas.GetInChildren<StashView>();

    public bool IsActive => BoardController is { IsActive: true };

    public async Task<bool> Play(BoardConfig config, CancellationToken cancellationToken)
    {
        var left = _taskCompletionSource = new CompletionSource<bool>();
        EventSystemContainer.Instance?.RegisterBackButtonListener(this);
        _cameraPosition = new Vector3(CameraGamePlay.Node.Position, 0);
        _cameraOrthographicSize = CameraGamePlay.Size;

        // Kept before the first wait, so that leaving at once gives the controller back as it was.
        if (CameraController is { } controller)
            (_cameraDisabledState, _cameraMoveDisabledState) = (controller.Disabled, controller.MoveDisabled);

        CameraGamePlay.Node.Position = CameraUI.Node.Position = Vector2.Zero;
        LevelEditor.SetUiVisibility(false);
        ShowCanvas();
        HoldBoardWhilePaused();
        Node.SetActive(true);
        await Wait.NextFrame(cancellationToken);

        // The back key or the exit control may come while the game is still being set up: what was built by then
        // is torn down at once, and the rest is not built.
        if (left.IsCompleted)
            return false;

        if (CameraController is { } camera)
            (camera.Disabled, camera.MoveDisabled) = (false, false);

        BoardController = Instantiator.Instantiate<BoardController>(config);
        BoardController.OnGameFinished += OnGameFinished;
        BoardController.Model.Stash.SetInitialSize(LevelEditorCheats.StashSize, LevelEditorCheats.ReasonText);
        _boardView ??= CreateBoardView();
        _boardView.Node.SetActive(true);
        var game = BoardController;
        await _boardView.Initialize(game);
        if (left.IsCompleted)
            return false;

        if (StashView is { } stash)
            _boardView.RegisterStashView(stash);
        UpdateEditorViewSettings();
        HoldBoardWhilePaused();

        game.Prepare();
        await game.Start();
        return await left.NewWaiter().WaitAsync(cancellationToken);
    }

    public void Exit()
    {
        if (_taskCompletionSource is null)
            return;

        OnExit();
        _taskCompletionSource.TrySetResult(false);
        _taskCompletionSource = null;
    }

    public void OnBackButton() => Exit();

    /// <summary>
    /// Sets the game's speed for the play-test: flights, the level's timers and the play-test's clock follow it. At
    /// 0 the play stands still, and the board takes no move until it goes on, so that nothing is played unseen.
    /// </summary>
    public void SetTimeScale(float timeScale)
    {
        Time.Scale = timeScale;
        HoldBoardWhilePaused();
    }

    public void Release() => _boardView?.Release();

    // The finished board stays on screen until the player leaves.
    private static void OnGameFinished(bool won)
    {
    }

    // The developer console stays usable over the play-test.
    private static void UpdateEditorViewSettings()
    {
        var console = Scene.Roots.Select(static root => root.Name == ConsoleName ? root : root.QueryFirst(ConsoleName)).FirstOrDefault(static node => node is not null);
        if (console?.Get<Canvas>() is { } canvas)
            canvas.Enabled = true;
    }

    private void HoldBoardWhilePaused()
    {
        if (Time.Scale > 0 || BoardController is null)
        {
            _pauseLock?.Dispose();
            _pauseLock = null;
        }
        else
        {
            _pauseLock ??= BoardController.IncreaseInputLock();
        }

        foreach (var (scale, button) in _timeScaleButtons)
        {
            if (scale == Time.Scale)
                button.Node.WithClass(ButtonStyle.SUCCESS);
            else
                button.Node.RemoveClass(ButtonStyle.SUCCESS);
        }
    }

    private BoardView CreateBoardView()
    {
        var view = Instantiator.InjectTree(ViewConfig.BoardView.Build()).Require<BoardView>();
        view.Node.SetParent(Node);
        view.Node.LocalPosition = Vector2.Zero;
        return view;
    }

    // The play-test's interface lies over the editor's, in the same canvas, while the editor's is hidden.
    private void ShowCanvas()
    {
        if (LevelEditor.Root?.Parent is { } parent && _canvas.Parent != parent)
        {
            _canvas.SetParent(parent);
            Instantiator.InjectTree(_canvas);
        }

        _canvas.SetActive(true);
    }

    private void OnExit()
    {
        EventSystemContainer.Instance?.UnregisterBackButtonListener(this);
        if (BoardController is { } board)
        {
            board.OnGameFinished -= OnGameFinished;
            board.Release();
        }

        // Taps held by a pause are dropped with the released board.
        _pauseLock?.Dispose();
        _pauseLock = null;

        _boardView?.Release();
        BoardController = null;
        Node.SetActive(false);
        _canvas.SetActive(false);
        LevelEditor.SetUiVisibility(true);
        CameraGamePlay.Size = _cameraOrthographicSize;
        CameraGamePlay.Node.Position = new Vector2(_cameraPosition.X, _cameraPosition.Y);
        CameraUI.Size = _cameraOrthographicSize;
        CameraUI.Node.Position = CameraGamePlay.Node.Position;
        if (CameraController is { } camera)
            (camera.Disabled, camera.MoveDisabled) = (_cameraDisabledState, _cameraMoveDisabledState);
        _boardView?.Node.SetActive(false);
        Time.Scale = 1;
        HoldBoardWhilePaused();
    }
}
