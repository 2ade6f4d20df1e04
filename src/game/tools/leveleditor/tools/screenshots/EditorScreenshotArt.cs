namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>The editor's own art, as its settings give it, for pictures of boards.</summary>
internal sealed class EditorScreenshotArt(LevelEditorSettings settings, Container instantiator) : IScreenshotArt
{
    // A cell of a screenshot is one unit wide.
    private static readonly System.Numerics.Vector3 CellSize = new(1, 1, 1);

    public Sprite? GetSprite(BlockType type) => settings.GetBlockConfig(type)?.Sprite;

    public Sprite? GetBackSprite(BlockType color) => settings.GetBlockConfig(color)?.BackSprite;

    public Node? CreateMechanicView(IMechanicConfig mechanic, BoardConfig boardConfig)
    {
        if (settings.GetMechanicConfig(mechanic.MechanicType) is not { View: { Length: > 0 } template })
            return null;

        var node = instantiator.InjectTree(Assets.Get<Template>(template).Instantiate());
        try
        {
            node.Require<EditorMechanicView>().Setup(mechanic, CellSize, boardConfig);
        }
        catch
        {
            // Not yet under the picture's scene, so nobody else would take it down.
            node.Destroy();
            throw;
        }

        return node;
    }
}
