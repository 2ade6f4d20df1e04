/*
 * Checks the fields that turn typed text into whole numbers, fractions and vectors. Each test puts
 * number fields on text fields made by Field, finishes building them, and then edits through Type,
 * which goes the way a user does: click, select, type, Enter. The lists of heard values show that
 * a refused or unchanged value tells nobody.
 */
using System.Numerics;

namespace Gemlace.Engine.Tests;

public sealed class NumberFieldTests : PointerStage
{
    [Fact]
    public void AWholeNumberFieldTakesDigitsOnlyAndPutsTheLastValueBackForNoNumber()
    {
        var text = Field(0);
        var number = text.Node.Add(new IntegerField { Field = text });
        text.Node.FinishBuilding();
        var heard = new List<int>();
        number.ValueChanged += heard.Add;
        Assert.Equal("0", text.Text);

        // The letter and the point are dropped, which leaves 425. A lone minus is no number, so
        // Enter brings 425 back without a second notice.
        Type(text, "4a2.5");
        Assert.Equal((425, "425"), (number.Value, text.Text));
        Type(text, "-");
        Assert.Equal((425, "425"), (number.Value, text.Text));
        Assert.Equal([425], heard);
    }

    [Fact]
    public void AFloatFieldReadsFractionsAndAVectorFieldTellsOfEachComponent()
    {
        var (x, y) = (Field(0), Field(120));
        var fields = new[] { x.Node.Add(new FloatField { Field = x }), y.Node.Add(new FloatField { Field = y }) };
        var vector = Root.Add(new Vector2Field { Fields = fields });
        x.Node.FinishBuilding();
        y.Node.FinishBuilding();
        Root.FinishBuilding();
        var heard = new List<Vector2>();
        vector.ValueChanged += heard.Add;

        vector.SetValueWithoutNotify(new Vector2(1.5f, 2));
        Assert.Equal(("1.5", "2"), (x.Text, y.Text));
        // The text is read with its exponent, 2.5e1 = 25, and the vector tells its whole value
        // with the untouched x of 1.5.
        Type(y, "2.5e1");
        Assert.Equal([new Vector2(1.5f, 25)], heard);
        vector.Value = new Vector2(1.5f, 25);
        Assert.Single(heard);
    }

    private TextField Field(float y)
    {
        var label = new Node().Stretch().Add(new Label { Alignment = Anchor.MiddleLeft });
        return Panel(0, y, 300, 100).With(label).Add(new TextField { Label = label });
    }

    private static void Type(TextField field, string text)
    {
        // The height is taken from the field's place on the stage, so the click meets the right
        // one when two are stacked.
        Click(10, field.Node.Rect.Center.Y + field.Node.Position.Y);
        // With the old text selected, typing replaces it instead of adding to it.
        field.SelectAll();
        Input.TypeText(text);
        Loop.Step();
        Input.PressKey(Key.Enter);
        Loop.Step();
        Input.ReleaseKey(Key.Enter);
        Loop.Step();
    }
}
