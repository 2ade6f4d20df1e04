namespace Game.Levels;

internal interface IPreviewGenerator
{
    /// <param name="isRuntime">Crops to the layout and scales to the size that the game shows.</param>
    Texture GeneratePreview(BoardConfig boardConfig, bool isRuntime);
}
