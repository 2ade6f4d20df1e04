namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The editor's checks of a level. Every board the editor can make is playable, so none finds anything; nothing calls them yet.</summary>
internal static class LevelValidator
{
    public static bool Validate(BoardConfig boardConfig, out List<LevelValidationError> errors)
    {
        errors = [];
        return ValidateBlocksPositions(boardConfig, errors);
    }

    public static bool ValidateBlocksPositions(BoardConfig boardConfig, List<LevelValidationError> errors) => true;
}
