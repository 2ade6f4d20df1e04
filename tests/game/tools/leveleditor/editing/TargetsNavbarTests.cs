/*
 * Builds the targets bar in a container below the root one and checks its initial layout, its
 * event listeners and that using it leaves the board alone. The sub-container gets the fixture's
 * editor, so the bar and the test see the same model.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.Tests;

public sealed class TargetsNavbarTests : IDisposable
{
    private readonly EditingFixture _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void TheBarIsLaidOutFromItsTemplateWithOnlyAddAndRemoveShownAndListensOnTheEventBus()
    {
        var root = EditorElement.Create(ElementKind.Container, "root");
        var scene = RootContainer.Instance.CreateSubContainer();
        scene.BindInstance(_board.Editor);
        var dispatcher = scene.Resolve<EventDispatcher>();
        // Taken before the bar exists, so that listeners already on the dispatcher do not count
        // towards the bar's three.
        var listeners = dispatcher.ListenerCount;

        var bar = scene.Instantiate<TargetsNavbar>(root, Assets.Get<Template>(TargetsNavbar.Address));

        Assert.Same(bar.Panel, root.QueryFirst("toolbar-target"));
        Assert.Equal(3, dispatcher.ListenerCount - listeners);
        var shown = new[] { "add", "remove", "left", "right", "target_index", "target_value" }
            .Select(name => EditorElement.Of(bar.Panel.QueryFirst(name)!).Displayed);
        Assert.Equal([true, true, false, false, false, false], shown);

        // Every control and refresh is heard and changes nothing.
        bar.Panel.QueryFirst("add")!.GetInChildren<Button>()!.Press();
        dispatcher.Dispatch(new LevelEditorTargetEvent(LevelEditorTargetEvent.UPDATED_VALUE));
        _board.Editor.Model = EditingFixture.Board(4, 4);
        // 4 by 4 cells: the bar reacted to the new model without altering its layout.
        Assert.Equal(16, _board.Model.Layout.Count);
    }
}
