/*
 * Checks text editing by keyboard, clipboard and pointer. The constructor clicks the field, which
 * gives it the keyboard, so tests can type straight away. Do plays one step of a script and Tap
 * sends bare keys; both step the loop, because input takes effect when a frame runs. XOf turns a
 * caret index into a place on screen, so the pointer tests do not depend on the font's widths.
 */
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

    // Each script runs on "hello world" with the caret at its end. A step is a key, with S+ for Shift, C+ for Control,
    // or "type:" and the text typed. Expected: the text, the caret, and the selection's start and end.
    [Theory]
    [InlineData("Home S+Right S+Right", "hello world", 2, 0, 2)]
    [InlineData("Home S+End Left", "hello world", 0, 0, 0)]
    [InlineData("C+A Right", "hello world", 11, 11, 11)]
    [InlineData("C+A type:X", "X", 1, 1, 1)]
    [InlineData("S+Home type:Hi", "Hi", 2, 2, 2)]
    [InlineData("C+Left", "hello world", 6, 6, 6)]
    [InlineData("C+Left C+Left", "hello world", 0, 0, 0)]
    [InlineData("Home C+Right C+Right", "hello world", 11, 11, 11)]
    [InlineData("Home CS+Right", "hello world", 5, 0, 5)]
    [InlineData("CS+Left Backspace", "hello ", 6, 6, 6)]
    [InlineData("C+Backspace", "hello ", 6, 6, 6)]
    [InlineData("Home C+Delete", " world", 0, 0, 0)]
    [InlineData("Left Left S+Left S+Left S+Right Delete", "hello wold", 8, 8, 8)]
    [InlineData("Home Right S+Right S+Right type:EY", "hEYlo world", 3, 3, 3)]
    [InlineData("Home S+Right End S+Left", "hello world", 10, 10, 11)]
    public void KeysMoveTheCaretAndSelectAsOnADesktop(string script, string text, int caret, int start, int end)
    {
        Input.TypeText("hello world");
        Loop.Step();

        // For example, "Left Left S+Left S+Left S+Right Delete" takes the caret from 11 to 9,
        // selects back to 7 and gives one letter up again. That leaves 8 to 9 selected, the "r",
        // so the text becomes "hello wold" with the caret at 8.
        foreach (var step in script.Split(' '))
            Do(step);

        Assert.Equal(text, _field.Text);
        Assert.Equal((caret, start, end), (_field.CaretIndex, _field.SelectionStart, _field.SelectionEnd));
    }

    [Fact]
    public void CopyCutAndPasteGoThroughTheClipboard()
    {
        var changes = new List<string>();
        _field.ValueChanged += changes.Add;
        Input.TypeText("hello world");
        Loop.Step();

        Do("Home");
        Do("CS+Right");
        Do("C+C");
        Assert.Equal("hello", Application.Clipboard);

        // Cutting removes the selection and leaves the caret where it began.
        Do("C+X");
        Assert.Equal((" world", 0), (_field.Text, _field.CaretIndex));
        Do("End");
        Do("C+V");
        Assert.Equal(" worldhello", _field.Text);

        // Copying nothing keeps what the clipboard had, and the paste over a selection is one change.
        Do("C+C");
        Assert.Equal("hello", Application.Clipboard);
        Do("C+A");
        Do("C+V");
        Assert.Equal("hello", _field.Text);
        // Words typed in one frame count as one change, and copying adds none.
        Assert.Equal(["hello world", " world", " worldhello", "hello"], changes);
    }

    [Fact]
    public void PastedTextKeepsTheLimitAndTheFilter()
    {
        _field.CharacterLimit = 8;
        _field.Accepts = char.IsLetter;
        Input.TypeText("ab");
        // The filter runs before the limit: nine letters are left of the pasted text, and the six
        // that fit beside "ab" go in.
        Application.Clipboard = "c1d2e f\ngh ijk";
        Do("C+V");
        Assert.Equal("abcdefgh", _field.Text);

        // Over a selection the room is what the selection frees.
        Do("Home");
        Do("Right");
        Do("Right");
        Do("S+Right");
        Do("S+Right");
        // "cd" is selected in a full field, so two places come free and the Z is cut off.
        Application.Clipboard = "XYZ";
        Do("C+V");
        Assert.Equal(("abXYefgh", 4), (_field.Text, _field.CaretIndex));

        // What the field refuses replaces nothing.
        Do("C+A");
        Do("type:123");
        Assert.Equal(("abXYefgh", 0, 8), (_field.Text, _field.SelectionStart, _field.SelectionEnd));
    }

    [Fact]
    public void EditsAtTheCaretWithinTheLimit()
    {
        _field.CharacterLimit = 6;
        // The line break does not go into the field and takes up no room, as the paste below
        // shows.
        Application.Clipboard = "1\n2345";
        Input.TypeText("a\U0001F48Ecd");
        // The second letter takes two chars, but one Backspace removes it whole. V without a
        // modifier pastes nothing, and as key presses are apart from typed text it writes nothing
        // either.
        Tap(Key.Left, Key.Left, Key.Backspace, Key.V);
        Assert.Equal("acd", _field.Text);

        // Three letters stand and six are allowed, so "123" goes in after the "a"; Delete then
        // takes the "c" behind the caret.
        Input.PressKey(Key.Command);
        Tap(Key.V);
        Input.ReleaseKey(Key.Command);
        Tap(Key.Delete);
        Assert.Equal("a123d", _field.Label.Text);
        Assert.False(_field.Placeholder!.ActiveSelf);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelects()
    {
        Input.TypeText("hello world");
        // The pause here and further down keeps a press from counting as a double click with the
        // one before.
        Loop.StepSeconds(1);

        // A click goes to the nearest boundary between letters.
        var third = XOf(3);
        Click(third + (XOf(4) - third) * 0.3f, 50);
        Assert.Equal((3, false), (_field.CaretIndex, _field.HasSelection));

        Loop.StepSeconds(1);
        Press(XOf(1), 50);
        Move(XOf(3), 50);
        Move(XOf(4), 50);
        Release();
        Assert.Equal("ell", _field.SelectedText);
        Loop.Step();
        var highlight = _field.Label.Node.Parent!.Children.Single(node => node.Name == "Selection");
        Assert.True(highlight.Get<Box>()!.Enabled);
        // The selection runs from 1 to 4, so its middle lies between boundaries 2 and 3.
        Assert.InRange(highlight.WorldRect.Center.X, XOf(2) - 2, XOf(3) + 2);
        Assert.True(highlight.SiblingIndex < _field.Label.Node.SiblingIndex);

        Loop.StepSeconds(1);
        Input.PressKey(Key.Shift);
        // A click with Shift keeps the start of the last selection, 1, and moves its end to 9.
        Click(XOf(9), 50);
        Input.ReleaseKey(Key.Shift);
        Assert.Equal("ello wor", _field.SelectedText);

        Loop.StepSeconds(1);
        // The second click in quick succession takes the word, the third the whole text.
        Click(XOf(8), 50);
        Click(XOf(8), 50);
        Assert.Equal("world", _field.SelectedText);
        Click(XOf(8), 50);
        Assert.Equal("hello world", _field.SelectedText);

        // A selection is the field's own: it goes with the keyboard.
        Loop.StepSeconds(1);
        Click(500, 500);
        Assert.False(_field.HasSelection);
        Assert.False(highlight.Get<Box>()!.Enabled);
    }

    [Fact]
    public void InAListUprightDragsScrollAndSidewaysDragsSelect()
    {
        var content = new Node().Band(Anchor.UpperCenter, 2400);
        var list = Panel(400, 0, 400, 400).With(content).Add(new ScrollRect { Content = content, Inertia = false });
        var label = new Node().Stretch().Add(new Label { Alignment = Anchor.MiddleLeft });
        // The content's lower edge lies 2000 below the view, so 2200 puts the field at 200 to 300
        // on the stage.
        var field = Panel(0, 2200, 400, 100, content).With(label).Add(new TextField { Label = label });
        Click(410, 250);
        Input.TypeText("hello world");
        Loop.StepSeconds(1);

        Press(500, 250);
        Move(500, 300);
        Move(500, 350);
        Release();
        Assert.InRange(list.Content.AnchoredPosition.Y, 90, 110);
        Assert.False(field.HasSelection);

        Loop.StepSeconds(1);
        // The list has scrolled by about 100, so the field is now found around y 350.
        Press(410, 350);
        Move(500, 350);
        Move(600, 350);
        Release();
        Assert.True(field.HasSelection);
        Assert.Equal(0, field.SelectionStart);
    }

    [Fact]
    public void LongTextSlidesAndAPressElsewhereEndsTheEdit()
    {
        var ended = new List<string>();
        _field.EditEnded += ended.Add;
        var text = new string('m', 40);
        Input.TypeText(text);
        Loop.Step();
        // Forty letters are wider than the field's 300, so the text has to slide to keep the caret
        // within the right edge, and back again on Home.
        Assert.InRange(_field.Label.Node.TransformPoint(_field.Label.CaretAt(40).Center).X, 280, 300);

        Do("Home");
        Assert.InRange(_field.Label.Node.TransformPoint(_field.Label.CaretAt(0).Center).X, 0, 20);

        Click(500, 500);
        // The field has lost the keyboard, so this must not reach the text.
        Input.TypeText("x");
        Loop.Step();
        Assert.Equal([text], ended);
        Assert.Equal(text, _field.Text);
    }

    private float XOf(int index) => _field.Label.Node.TransformPoint(_field.Label.CaretAt(index).Center).X;

    private static void Do(string step)
    {
        if (step.StartsWith("type:", StringComparison.Ordinal))
        {
            Input.TypeText(step["type:".Length..]);
            Loop.Step();
            return;
        }

        // Each letter before the plus is one modifier, so "CS+Right" holds Control and Shift. A
        // step without a plus is a key name, which must match a member of Key or Enum.Parse
        // throws.
        var (modifiers, name) = step.Split('+') is [var prefix, var key] ? (prefix, key) : ("", step);
        var keys = modifiers.Select(letter => letter == 'S' ? Key.Shift : Key.Control).ToArray();
        foreach (var held in keys)
            Input.PressKey(held);
        // Tap runs a frame while the modifiers are held; releasing them sooner would turn the step
        // into a plain key press.
        Tap(Enum.Parse<Key>(name));
        foreach (var held in keys)
            Input.ReleaseKey(held);
        Loop.Step();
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
