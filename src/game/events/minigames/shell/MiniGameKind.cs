namespace Game.MiniGames;

/// <summary>
/// What tells one mini-game from the other where their shell is the same: the name in its log lines, events and
/// cheats, the queue priorities of its windows, and the event that carries its model on the bus.
/// </summary>
internal sealed class MiniGameKind<TModel>(string name, int cheatPriority, (string Start, string Display, string Result) priorities, Func<string, TModel, Event> newEvent)
    where TModel : class, IMiniGameModel
{
    /// <summary>"Digger" or "Plinko".</summary>
    public string Name => name;

    public int CheatPriority => cheatPriority;

    /// <summary>The queue priority of the introduction.</summary>
    public string StartPriority => priorities.Start;

    /// <summary>The queue priority of the main window opened by itself.</summary>
    public string DisplayPriority => priorities.Display;

    /// <summary>The queue priority of the end.</summary>
    public string ResultPriority => priorities.Result;

    public string Tag => $"[{name}]";

    public string TriggerTag => $"[Trigger{name}]";

    /// <summary>The life-cycle event of the given name ("INSTANCED", "CONCLUDED" and so on).</summary>
    public Event Lifecycle(string phase, TModel model) => newEvent($"{name}Event.{phase}", model);
}
