/*
 * Produces through the controller when its queue turn comes, asking CanProduce only then, because
 * the answer may change during the wait.
 */
namespace Game.Offers;

internal class ProduceOfferAction(OfferController controller, string source) : OfferQueueAction(controller, source)
{
    public override string ToString() => Describe(Source);

    protected override Task Execute(CancellationToken token)
    {
        if (!Controller.CanProduce())
            throw new OperationCanceledException();

        Controller.Produce(Source);
        return Task.CompletedTask;
    }
}
