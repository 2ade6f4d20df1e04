using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Gemlace.Bench;

/// <summary>
/// Notes the methods that the runtime compiles on the thread that made it, from its making until it is disposed: the
/// names that a frame's count of compiled methods stands for. The runtime hands its events over a moment late, so they
/// are read once that moment has passed.
/// </summary>
internal sealed partial class CompiledMethods : EventListener
{
    private const int MethodJittingStarted = 145;
    private const long JitKeyword = 0x10;

    private readonly ConcurrentQueue<(DateTime At, string Name)> _compiled = new();
    private readonly int _thread = gettid();
    private volatile bool _isOn = true;

    public const string Option = "--compiled";

    public static bool IsAsked => Environment.GetCommandLineArgs().Contains(Option);

    /// <summary>Those compiled at or after <paramref name="from"/> and before <paramref name="until"/>.</summary>
    public List<string> Between(DateTime from, DateTime until) =>
        [.. _compiled.Where(entry => entry.At >= from && entry.At < until).Select(entry => entry.Name)];

    public void Stop() => _isOn = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs entry)
    {
        if (!_isOn || entry.EventId != MethodJittingStarted || entry.OSThreadId != _thread || entry.Payload is not { } payload)
            return;

        var names = entry.PayloadNames!;
        string Part(string name) => payload[names.IndexOf(name)]?.ToString() ?? "";
        _compiled.Enqueue((entry.TimeStamp.ToUniversalTime(), $"{Part("MethodNamespace")}::{Part("MethodName")} {Part("MethodSignature")}"));
    }

    [LibraryImport("libc")]
    private static partial int gettid();
}
