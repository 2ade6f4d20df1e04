namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Something wrong with a level, as a check of the editor would report it.</summary>
internal class LevelValidationError(string message)
{
    public string Message { get; } = message;
}
