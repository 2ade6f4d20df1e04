using System.Reflection;

namespace Core;

/// <summary>Calls one handler method with the arguments that it asks of an event.</summary>
internal sealed class HandlerInvoker
{
    private readonly MethodInvoker _method;
    private readonly IReadOnlyList<string> _names;
    private readonly bool _takesEvent;

    // A handler nearly always meets one event class, so names are matched once.
    private Type? _eventClass;
    private EventMemberInfo?[] _members = [];

    public HandlerInvoker(HandleMethodInfo handler)
    {
        var parameters = handler.MethodInfo.GetParameters();
        _method = MethodInvoker.Create(handler.MethodInfo);
        _takesEvent = parameters is [var only] && only.ParameterType.IsSubclassOf(typeof(Event));
        _names = parameters is [] ? [] : handler.Parameters ?? [.. parameters.Select(parameter => parameter.Name!)];
    }

    public void Invoke(object target, Event e)
    {
        // Nobody waits for an asynchronous handler, but its failure must not vanish.
        if (Call(target, e) is Task task)
            task.Forget();
    }

    private object? Call(object target, Event e)
    {
        if (_takesEvent)
            return _method.Invoke(target, e);

        return MembersOf(e.GetType()) switch
        {
            [] => _method.Invoke(target),
            [var only] => _method.Invoke(target, only?.GetValue(e)),
            [var first, var second] => _method.Invoke(target, first?.GetValue(e), second?.GetValue(e)),
            var members => _method.Invoke(target, Read(members, e)),
        };
    }

    private static Span<object?> Read(EventMemberInfo?[] members, Event e) =>
        Array.ConvertAll(members, member => member?.GetValue(e));

    private EventMemberInfo?[] MembersOf(Type eventClass)
    {
        if (eventClass != _eventClass)
        {
            _members = [.. _names.Select(EventTypeAnalyzer.GetInfo(eventClass).FindMember)];
            _eventClass = eventClass;
        }

        return _members;
    }
}
