namespace Game.Tricks;

/// <summary>The cross on a picker's banner whose window takes no tap of its own: it puts the trick away, as its button pressed again does.</summary>
internal sealed class PutAwayCross : Component
{
    internal required Type _handler;

    [Inject] private TricksManager _tricks = null!;

    public void PutAway()
    {
        // Only while the trick is out: on a late tap the button's press would take another one out.
        if (_tricks.IsTrickActive && _tricks.GetConfiguredTricks().FirstOrDefault(trick => trick.HandlerType == _handler) is { } trick)
            _tricks.UseTrick(trick);
    }
}
