namespace Gemlace.Engine.Tests;

public sealed class TextFieldTests : PointerStage
{
    private readonly TextField _field;

    public TextFieldTests()
    {
        var label = new Node().Stretch().Add(new Label { Alignment = Anchor.MiddleLeft });
        var placeholder = new Node();
        _field = Panel(0, 0, 300, 100).With(label, placeholder).Add(new TextField { Label = label, Placeholder = placeholder });
        Click(10, 50);
    }

    [Fact]
    public void EditsAtTheCaretWithinTheLimit()
    {
        _field.CharacterLimit = 6;
        Application.Clipboard = "1\n2345";
        Input.TypeText("a\U0001F48Ecd");
        Tap(Key.Left, Key.Left, Key.Backspace, Key.V);
        Assert.Equal("acd", _field.Text);

        Input.PressKey(Key.Control);
        Tap(Key.V, Key.Delete);
        Assert.Equal("a123d", _field.Label.Text);
        Assert.False(_field.Placeholder!.ActiveSelf);
    }

    [Fact]
    public void LongTextSlidesAndAPressElsewhereEndsTheEdit()
    {
        var ended = new List<string>();
        _field.EditEnded += ended.Add;
        var text = new string('m', 40);
        Input.TypeText(text);
        Loop.Step();
        Assert.InRange(_field.Label.Node.TransformPoint(_field.Label.CaretAt(40).Center).X, 280, 300);

        Click(500, 500);
        Input.TypeText("x");
        Loop.Step();
        Assert.Equal([text], ended);
        Assert.Equal(text, _field.Text);
    }

    private static void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.PressKey(key);
            Input.ReleaseKey(key);
        }

        Loop.Step();
    }
}
