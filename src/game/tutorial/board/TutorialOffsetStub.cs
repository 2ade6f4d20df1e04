namespace Game.Tutorials;

/// <summary>Marks an inactive spacer of the HUD, which tutorials switch on to make room for their text.</summary>
internal sealed class TutorialOffsetStub : Component
{
    private int _holders;

    /// <summary>Opens the room, which closes once every tutorial that opened it has let it go.</summary>
    /// <remarks>
    /// One tutorial may hand over to the next while its words still show, as the lens's button does to the lens's
    /// drag: the room stays open between them instead of closing under the second one's words.
    /// </remarks>
    public Action Open()
    {
        // The first level's tutorial opens it for the whole level, and nobody else may close it then.
        if (Node.ActiveSelf && _holders == 0)
            return () => { };

        _holders++;
        Node.SetActive(true);
        var released = false;
        return () =>
        {
            if (released || Node.IsDestroyed)
                return;

            released = true;
            if (--_holders == 0)
                Node.SetActive(false);
        };
    }
}
