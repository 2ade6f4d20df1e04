/*
 * Answers picture requests from the editor settings, giving null where a type has no config, and
 * builds mechanic views from the template address found there.
 */
using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The editor's own pictures of colours and mechanics, lent to the board screenshots.</summary>
internal sealed class EditorScreenshotArt(LevelEditorSettings settings, Container instantiator) : IScreenshotArt
{
    public Sprite? GetSprite(BlockType type) => settings.GetBlockConfig(type)?.Sprite;

    public Sprite? GetBackSprite(BlockType color) => settings.GetBlockConfig(color)?.BackSprite;

    public Node? CreateMechanicView(IMechanicConfig mechanic, BoardConfig boardConfig)
    {
        // Null stands for no view, whether the config is missing or its address is null or empty.
        if (settings.GetMechanicConfig(mechanic.MechanicType) is not { View: { Length: > 0 } address })
            return null;

        // Dependencies are injected into the new tree before Setup runs, so the view can use them
        // there.
        var node = instantiator.InjectTree(Assets.Get<Template>(address).Instantiate());
        node.Require<EditorMechanicView>().Setup(mechanic, System.Numerics.Vector3.One, boardConfig);
        return node;
    }
}
