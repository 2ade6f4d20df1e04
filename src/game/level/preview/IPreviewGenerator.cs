namespace Game.Levels;

internal interface IPreviewGenerator
{
    /// <param name="isRuntime">Crops to the layout and scales to the size that the game shows.</param>
    Texture GeneratePreview(BoardConfig boardConfig, bool isRuntime);

    /// <summary>The picture that the game shows, painted and packed on a worker, so that the frames go on meanwhile.</summary>
    Task<Texture> GenerateRuntimePreviewOnWorker(BoardConfig boardConfig);
}
