/*
 * Pairs a parameter with a test of its stored number. ParameterValues.TurnOf runs the tests, and
 * one failure rules the transition out.
 */
namespace Gemlace.Engine;

/// <summary>A condition of a transition. Naming a parameter in one is what declares it.</summary>
public sealed class When
{
    private When(string name, AnimatorParameterType type, Predicate<double> holds)
    {
        Parameter = new AnimatorParameter(name, type);
        Holds = holds;
    }

    internal AnimatorParameter Parameter { get; }

    internal Predicate<double> Holds { get; }

    /// <summary>
    /// A set trigger holds its turn, counted from 1, and an unset one reads as 0.
    /// </summary>
    public static When Trigger(string name) => new(name, AnimatorParameterType.Trigger, static value => value != 0);

    /// <summary>
    /// Groups as (value != 0) == expected, so a parameter never set, read as 0, meets expected:
    /// false.
    /// </summary>
    public static When Bool(string name, bool expected = true) =>
        new(name, AnimatorParameterType.Bool, value => value != 0 == expected);

    public static When Int(string name, int expected) => Int(name, value => value == expected);

    public static When Int(string name, Predicate<int> holds) => new(name, AnimatorParameterType.Int, value => holds((int)value));
}
