namespace Game.Offers;

/// <param name="completed">Called however the action ends, also when the queue drops it.</param>
internal sealed class CoinShowerProduceAction(OfferController controller, string source, Action completed)
    : ProduceOfferAction(controller, source)
{
    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            await base.Execute(token);
        }
        finally
        {
            completed();
        }
    }

    protected override void OnTerminated() => completed();
}
