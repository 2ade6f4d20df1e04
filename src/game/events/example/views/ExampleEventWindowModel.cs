namespace Game.ExampleEvent;

/// <summary>The example event's window, over the run that opened it.</summary>
internal sealed class ExampleEventWindowModel(LoadableExampleEventModel model, string template) : WindowModel(template)
{
    public LoadableExampleEventModel Event => model;
}
