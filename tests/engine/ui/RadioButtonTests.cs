/*
 * Checks that radio buttons joined into a group keep one of them on, whether the change comes from
 * a click or from code.
 */
namespace Gemlace.Engine.Tests;

public sealed class RadioButtonTests : PointerStage
{
    [Fact]
    public void OnlyOneRadioButtonOfAGroupIsOnAndAClickDoesNotSwitchItOff()
    {
        var (a, b, c) = (Panel(0, 0, 50, 50).Add(new RadioButton()), Panel(60, 0, 50, 50).Add(new RadioButton()),
            Panel(120, 0, 50, 50).Add(new RadioButton()));
        a.Join(b);
        // Joining any member joins its whole group: c only names a, yet b counts three.
        c.Join(a);
        Assert.Equal(3, b.Group.Count);

        Click(25, 25);
        Click(85, 25);
        Assert.Equal((false, true, false), (a.IsOn, b.IsOn, c.IsOn));
        Click(85, 25);
        Assert.True(b.IsOn);
        c.IsOn = true;
        Assert.Equal((false, false, true), (a.IsOn, b.IsOn, c.IsOn));
    }
}
