namespace Game.LevelEditor;

/// <summary>The developer console's button that opens the level editor.</summary>
internal sealed class LevelEditorAdminControl : UIModule
{
    public const string Address = "Assets/ModuleAssets/Game/CoreKernel/EditorState/LevelEditorAdminControl.prefab";
    private const float Width = 240;

    [Inject] public IGameStateManager StateManager { get; set; } = null!;

    [Inject] public EventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>
    /// The console goes at once: left up while the change slides in, its buttons would look alive and take no clicks.
    /// </summary>
    public void OpenEditor()
    {
        Dispatcher.Dispatch(new CheatEvent(CheatEvent.HIDE));
        StateManager.Enter<LevelEditorState, DefaultTransition>().Forget();
    }

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.Button(default, Tone.Neutral, Width, Core.Cheats.CheatControls.RowHeight).Saying("Level Editor").Named("Level Editor");
        var view = button.Node.Add(new LevelEditorAdminControl { _assetKey = Address });
        button.Clicked += view.OpenEditor;
        return view;
    }
}
