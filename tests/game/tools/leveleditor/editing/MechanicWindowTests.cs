/*
 * Shows one settings window for two mechanics in turn and checks which of them Save writes to. The
 * constructor puts the panel and its canvas into the scene and steps the loop once, before the
 * test instantiates the window on that panel.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.Tests;

public sealed class MechanicWindowTests : IDisposable
{
    private readonly EditingFixture _board = new();
    private readonly Node _root;

    public MechanicWindowTests()
    {
        _root = EditorElement.Create(ElementKind.Container, "root").Sized(1000, 1000);
        Scene.Add(new Node("Canvas", _root).Add<Canvas>().Node);
        _root.Add<EditorPanel>();
        Loop.Step();
    }

    public void Dispose() => _board.Dispose();

    [Fact]
    public void AWindowShownForAnotherMechanicWhileOpenSavesIntoThatOneWithItsOwnValues()
    {
        var (first, second) = (new SelectedAreaMechanicConfig(new Vector2Int(0, 0)), new SelectedAreaMechanicConfig(new Vector2Int(5, 5)));
        second.SetDuration(45);
        _board.Model.SetMechanics([first, second]);
        var window = _board.Container.Instantiate<SelectedAreaMechanicWindow>(_root);
        window.Show(new SelectedAreaMechanicWindowModel(first));
        // This value is never saved. The second Show must replace it with 45, or Save would carry
        // 300 into the second area; the first keeps its default of 120.
        window.Duration.Value = 300;
        window.Show(new SelectedAreaMechanicWindowModel(second));
        Assert.Equal(45, window.Duration.Value);

        window.Body.QueryFirst("Save")!.Require<Button>().Press();
        Assert.Equal((120, 45), (first.Duration, second.Duration));
        _board.Undo.Undo();
        Assert.Equal(45, second.Duration);
    }
}
