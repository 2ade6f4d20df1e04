namespace Game.Tutorials;

internal abstract class TrickPickerTutorialConfig : CoreTutorialBaseConfig
{
    public required Template<TutorialHand> HandTemplate { get; init; }

    public Vector2 HandScale { get; init; } = Vector2.One;

    /// <summary>From the picker's anchor, in the picker's units.</summary>
    public Vector2 HandOffset { get; init; }
}

/// <summary>Shows how to drag the picker of a trick that has just been activated.</summary>
internal abstract class TrickPickerTutorial<T> : CoreTutorialBase<T> where T : TrickPickerTutorialConfig
{
    private CompletionSource? _trickUseCompletionSource;

    // The room above the board is not held for the level: these words may come on any level, the first time the trick
    // is taken out, and holding it wherever they might would leave an empty band over every board until then. On the
    // trick's own level its button's tutorial holds the room; elsewhere it opens when the words come.

    /// <summary>Shows nothing if the trick is used or put away before its picker has come.</summary>
    protected async Task Demonstrate(string pickerAnchorId, string hint, string analyticsId, CancellationToken token)
    {
        var use = _trickUseCompletionSource = new CompletionSource();
        await Wait.Until(() => use.IsCompleted || TutorialSkipped || AnchorManager.FindAnchor(pickerAnchorId) is not null, token);
        if (use.IsCompleted || TutorialSkipped)
            return;

        // Where the words that brought the trick out stood: at the window's foot they would hide the trick's button,
        // where the picker rests, and at the top the trick's own banner with the cross that puts it away.
        GetHint(WordsSeat, hint);
        var hand = GetHand(Config.HandTemplate);
        hand.Scale = Config.HandScale;
        hand.Attach(AnchorManager.FindAnchor(pickerAnchorId)!, Config.HandOffset, HandRig.DragAndDrop);
        OnHandAttached(hand);

        await WaitFor(use, token);
        TrackStep(analyticsId);
    }

    /// <summary>Where the words stand: in the room above the board unless the trick's own lesson knows better.</summary>
    protected virtual string WordsSeat => BoardTutorialAnchors.RoomText;

    protected virtual void OnHandAttached(TutorialHand hand) { }

    protected void EndDemonstration() => _trickUseCompletionSource?.TrySetResult();
}
