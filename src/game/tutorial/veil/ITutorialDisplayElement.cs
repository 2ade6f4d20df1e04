namespace Game.Tutorials;

/// <summary>A part of the interface that a tutorial veil can name, to have it lit.</summary>
internal interface ITutorialDisplayElement
{
    string Id { get; }

    /// <param name="index">Its place among all elements, which orders those that are lit together.</param>
    void SetVisible(bool visible, int index);
}
