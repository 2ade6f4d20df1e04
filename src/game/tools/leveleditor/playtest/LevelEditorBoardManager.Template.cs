using Core.UISolution;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class LevelEditorBoardManager
{
    public const string Address = "leveleditor/EditorPlayBoardManager";

    private static readonly (string Label, float Scale)[] TimeScales = [("Pause", 0), ("x1", 1), ("x2", 2), ("x4", 4)];

    /// <summary>The play-test board's place in the scene, with its interface: the board's room, the stash, leaving and the game's speed.</summary>
    [Template(Address)]
    private static Node Build()
    {
        var node = new Node("BoardView");
        var manager = node.Add(new LevelEditorBoardManager { _canvas = null!, _boardRoom = BoardHudArea.Build() });
        // A play-test sells no shelves: the stash's size is set from the console. The board takes the offer's row.
        manager._boardRoom.GetInChildren<ExtraStashView>()?.Node.Parent?.SetActive(false);
        var canvas = new Node("PlayTestCanvas", manager._boardRoom).Stretch().IgnoreLayout();
        var bar = EditorElement.Create(ElementKind.Container, "play-test-bar").AddToClassList("navbar", "navbar-secondary", "expand-width");
        bar.Band(Anchor.UpperCenter, EditorStyles.ToolbarSize + 40).IgnoreLayout();
        bar.AddDefButton("Exit", manager.Exit).Node.Named("Exit").WithClass(ButtonStyle.DANGER);
        bar.AddEmpty("spacer").AddToClassList("expand-width");

        // How long this play-test has run: the clock starts again each time the play-test's interface is shown.
        var clock = bar.AddLabel(LevelEditorTimer.Format(0)).AddToClassList("label-primary-color", "text-center");
        clock.Node.Named("play-time").Add(new LevelEditorTimer { _text = clock });
        bar.AddEmpty("spacer").AddToClassList("expand-width");
        foreach (var (label, scale) in TimeScales)
            manager._timeScaleButtons.Add((scale, bar.AddDefButton(label, () => manager.SetTimeScale(scale))));
        canvas.With(bar);
        manager._canvas = canvas;
        canvas.SetActive(false);
        node.SetActive(false);
        return node;
    }
}
