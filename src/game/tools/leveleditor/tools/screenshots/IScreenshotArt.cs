namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>The editor's pictures of cells, diamonds and mechanics, as a board screenshot draws them.</summary>
internal interface IScreenshotArt
{
    /// <summary>The diamond of that type; none draws nothing.</summary>
    Sprite? GetSprite(BlockType type);

    /// <summary>A cell of that colour.</summary>
    Sprite? GetBackSprite(BlockType color);

    /// <summary>A new view of the mechanic laid out for a board of one-unit cells, or none when it has no view.</summary>
    Node? CreateMechanicView(IMechanicConfig mechanic, BoardConfig boardConfig);
}
