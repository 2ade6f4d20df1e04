namespace Game;

/// <summary>Makes a button lead back to the level editor during a play-test, and do its usual job otherwise.</summary>
internal sealed class ReturnToEditor : Component
{
    internal Action? _capturedEvent;

    [Inject] private IGameStateContext _context = null!;
    [Inject] private IGameStateGateway _gateway = null!;

    public void OnClick()
    {
        if (!TryReturnToEditor())
            _capturedEvent?.Invoke();
    }

    private bool TryReturnToEditor()
    {
        if (!Constants.Admin
            || _context.Params is not CoreStateParams { GameParams: EditorGameParams { AllowReturnToEditor: true } test })
            return false;

        _gateway.EnterEditor(new LevelEditorStateParams(test.GroupID, test.LevelID, test.LevelContent)).Forget();
        return true;
    }
}
