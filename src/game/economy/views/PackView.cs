namespace Core.Items;

/// <summary>Shows one pack, in a list or by itself: <c>view.Model = pack</c>.</summary>
internal partial class PackView : PackViewBase<IPack>
{
    protected override IPack Pack => Model;

    protected sealed override Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        OnInitialized(item);
        return Task.CompletedTask;
    }

    protected virtual void OnInitialized(Item? item) { }
}
