namespace Core.UI;

/// <summary>
/// A window with no counters of its own that still keeps those its page raised before it: what its buttons spend is
/// what those counters count, as a list of levels paid with the event energy shown over the event's screen.
/// </summary>
internal interface IKeepsRaisedCounters : IWindow;
