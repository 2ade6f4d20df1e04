namespace Core;

/// <summary>The view half of a step: it shows what the model half left in the context they share.</summary>
public abstract class VisualActionBase
{
    public abstract Task Do(CancellationToken cancellationToken);
}
