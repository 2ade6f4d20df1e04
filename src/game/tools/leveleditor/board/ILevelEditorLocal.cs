using Game.LevelEditor;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The board editor as the editor state drives it: start and end, load and save, undo and play.</summary>
internal interface ILevelEditorLocal
{
    /// <summary>Makes the board view and the play board, and starts a default 10 by 10 board.</summary>
    Task Initialize();

    void Undo();

    void Redo();

    void PlayLevel();

    /// <summary>Makes the level's board the edited one; data that is no board gives a default board.</summary>
    void Populate(ILevel level);

    void Append(ILevel level);

    /// <summary>The edited board itself, its layout validated, for saving.</summary>
    object GetLevelData();

    void CreatePanels(Node root);

    void Release();
}
