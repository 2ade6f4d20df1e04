/*
 * Finds controllers and running models by reference, id, type or predicate, taking the first match
 * in the order of registration.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

internal sealed partial class OfferManager
{
    public bool TryGetController(OfferReference? reference, [NotNullWhen(true)] out OfferController? controller)
    {
        // The entries are value tuples, so a search without a match yields a default entry with a
        // null controller instead of throwing.
        controller = _controllers.Find(entry => entry.Controller.Config.Reference == reference).Controller;
        return controller is not null;
    }

    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : class =>
        Models.OfType<T>().FirstOrDefault(model => predicate is null || predicate(model));

    public bool TryGetModel<T>(Func<T, bool>? predicate, [NotNullWhen(true)] out T? model) where T : class =>
        (model = GetModel(predicate)) is not null;

    /// <param name="id">The id that the offer was registered under.</param>
    public bool TryGet<T>(string id, [NotNullWhen(true)] out T? offer) where T : class => (offer = Find(id)?.Model as T) is not null;

    /// <summary>
    /// False too when the offer is registered but idle, or when its model is not a T.
    /// </summary>
    public bool TryGetOffer<T>(OfferReference? reference, [NotNullWhen(true)] out T? offer) where T : class =>
        (offer = TryGetController(reference, out var controller) ? controller.Model as T : null) is not null;

    /// <summary>Queues the windows of those running offers of a kind that the player has never seen.</summary>
    public void RetryDisplay<T>(Func<T, bool> predicate, string source) where T : class
    {
        // The copy settles which offers are chosen before the first display is queued.
        foreach (var controller in Controllers.Where(controller => controller.Model is T model && predicate(model)).ToList())
        {
            // A model can be fulfilled and still be held by its controller for a moment, so its
            // state is checked as well.
            if (controller.Model is { IsFulfill: false, IsDispose: false, Record.DisplayTimestamp: <= 0 } offer
                && controller.CanDisplay()
                && offer.CanDisplay(source))
                controller.EnqueueDisplay(source);
        }
    }
}
