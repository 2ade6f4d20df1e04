namespace Core.Startup;

/// <summary>The types of the <see cref="SignalEvent"/>s that tell of the application's life cycle.</summary>
internal static class ApplicationEventSignal
{
    /// <summary>The bootstrapper has been injected.</summary>
    public const string INITIAL = "ApplicationEventSignal.INITIAL";

    /// <summary>The initial loading screen is up.</summary>
    public const string STARTUP = "ApplicationEventSignal.STARTUP";

    /// <summary>Every required service is ready.</summary>
    public const string SETUPED = "ApplicationEventSignal.SETUPED";

    /// <summary>The first real state has been entered.</summary>
    public const string STARTED = "ApplicationEventSignal.STARTED";

    /// <summary>The profile was replaced: services reset, and the start runs again.</summary>
    public const string RESTART = "ApplicationEventSignal.RESTART";

    /// <summary>The player's data is being wiped.</summary>
    public const string CLEANUP = "ApplicationEventSignal.CLEANUP";

    /// <summary>Whatever waits to be saved or sent should go now.</summary>
    public const string FLUSH = "ApplicationEventSignal.FLUSH";

    public const string PAUSE = "ApplicationEventSignal.PAUSE";
    public const string RESUME = "ApplicationEventSignal.RESUME";
    public const string FOCUS = "ApplicationEventSignal.FOCUS";
    public const string UNFOCUS = "ApplicationEventSignal.UNFOCUS";
    public const string QUIT = "ApplicationEventSignal.QUIT";
}
