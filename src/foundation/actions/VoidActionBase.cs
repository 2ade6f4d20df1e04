namespace Core;

/// <summary>A step that needs no input.</summary>
public abstract class VoidActionBase<TOutput> : ActionBase<Void, TOutput>
{
    public virtual Task<Result<TOutput>> Do(CancellationToken cancellationToken) => Do(new Void(), cancellationToken);
}
