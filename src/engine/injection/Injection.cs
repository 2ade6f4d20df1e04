/*
 * Takes one object from its constructor to its last injection method. A caller runs Construct, or
 * passes in an existing object, and then Complete. When CycleProbe reports a binding still under
 * construction, Complete hands this Injection to that binding and returns; the list of unfilled
 * members and the count of called methods keep its progress, so the next Complete carries on from
 * there.
 */
using System.Reflection;

namespace Gemlace.Engine;

/// <summary>
/// The making and filling of one object. A member that needs a single instance whose constructor is still waiting for
/// its own arguments is put off, together with the object's injection methods, until that instance exists.
/// </summary>
internal sealed class Injection
{
    private readonly Container _container;
    private readonly Type _type;
    private readonly InjectionPlan _plan;
    private readonly ArgumentList _arguments;
    /// <summary>
    /// A copy, because members are removed once dealt with, while the plan is shared by every
    /// object of the class.
    /// </summary>
    private readonly List<InjectionPlan.Member> _unfilled;
    private object _target = null!;
    private int _methodsCalled;

    public Injection(Container container, Type type, object?[]? arguments)
    {
        _container = container;
        _type = type;
        _plan = InjectionPlan.Of(type);
        _arguments = ArgumentList.From(arguments);
        _unfilled = [.. _plan.Members];
    }

    public Injection(Container container, object target, object?[]? arguments) : this(container, target.GetType(), arguments) =>
        _target = target;

    public object Construct()
    {
        var constructor = _plan.Constructor ?? throw _container.Chain.Failure(
            $"{TypeNames.Of(_type)} cannot be constructed. Bind a concrete class, or bind an instance of it.");
        return _target = Invoke(constructor)!;
    }

    /// <summary>Fills every member that can be filled now, and returns what the others are waiting for.</summary>
    public Binding? FillMembers()
    {
        Binding? obstacle = null;
        // The index moves on only past a member that must wait. With A, B and C where B is
        // blocked, A is removed, B stays at index 0, C is filled at index 1, and B alone remains.
        for (var i = 0; i < _unfilled.Count;)
        {
            var (dependency, set) = _unfilled[i];
            if (_arguments.Take(dependency) is { } argument)
            {
                set(_target, argument.Value);
            }
            else if (CycleProbe.FindObstacle(_container, dependency) is { } unfinished)
            {
                obstacle = unfinished;
                i++;
                continue;
            }
            else if (_container.TrySupply(dependency, out var value))
            {
                set(_target, value);
            }

            // An optional member without a binding also ends here: it keeps its value and is not
            // tried again.
            _unfilled.RemoveAt(i);
        }

        return obstacle;
    }

    /// <summary>Does all that is left, or arranges to be called again when it can.</summary>
    public void Complete()
    {
        if ((FillMembers() ?? CallMethods()) is { } obstacle)
        {
            obstacle.Await(this);
            return;
        }

        // Checked only at the very end, since a member or method that was put off may still take
        // an argument.
        if (_arguments.FirstUnused is { } unused)
            throw _container.Chain.Failure($"{TypeNames.Of(_type)} has no place for the extra {TypeNames.Of(unused)}.");
        _container.ReportInjected(_target);
    }

    private Binding? CallMethods()
    {
        while (_methodsCalled < _plan.Methods.Length)
        {
            var call = _plan.Methods[_methodsCalled];
            foreach (var parameter in call.Parameters)
            {
                if (CycleProbe.FindObstacle(_container, parameter) is { } obstacle)
                    return obstacle;
            }

            // Counted before the call, so that a later Complete does not repeat a method, even one
            // that threw.
            _methodsCalled++;
            (Invoke(call) as Task)?.Forget();
        }

        return null;
    }

    private object? Invoke(InjectionPlan.Call call)
    {
        // Parameters are supplied outside the try, so a failure to supply one is not reported as a
        // failure of this method's own body.
        var values = Array.ConvertAll(call.Parameters, ValueOf);
        try
        {
            return call.Method is ConstructorInfo constructor
                ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null)
                : call.Method.Invoke(_target, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        catch (Exception exception) when (exception is not InjectionException)
        {
            var place = call.Method.IsConstructor ? "The constructor" : call.Method.Name;
            throw _container.Chain.Failure($"{place} of {TypeNames.Of(_type)} failed: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// An explicit argument wins over a binding, and a binding over the default: an unbound "int
    /// count = 3" gets 3.
    /// </summary>
    private object? ValueOf(Dependency parameter)
    {
        if (_arguments.Take(parameter) is { } argument)
            return argument.Value;
        return _container.TrySupply(parameter, out var value) ? value : parameter.Default;
    }
}
