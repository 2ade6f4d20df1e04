namespace Game.Events;

/// <summary>
/// Which of the live side's built-in features (those that no campaign brings) this run offers the player. Nothing in
/// the game binds one, so a shipped game offers them all; a test binds its own in the root container before the launch
/// to keep the features it does not play out of the way, as it does with the offer catalogue.
/// </summary>
/// <remarks>
/// A feature asks <see cref="Offers"/> with its own name where it would start: in its installer, before it binds the
/// real service over its placeholder, or where it adds itself to a catalogue. Campaign features need not ask: a test
/// withholds their campaigns from the server's schedule instead.
/// </remarks>
internal sealed class LiveFeatures(Func<string, bool> isOffered)
{
    public bool IsOffered(string name) => isOffered(name);

    /// <summary>Whether the feature of this name is offered in the run that <paramref name="container"/> belongs to.</summary>
    public static bool Offers(Container container, string name) =>
        container.TryResolve<LiveFeatures>() is not { } features || features.IsOffered(name);
}
