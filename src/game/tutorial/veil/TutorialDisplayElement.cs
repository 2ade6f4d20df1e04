namespace Game.Tutorials;

/// <summary>Switches a node on for as long as a veil names it.</summary>
internal sealed class TutorialDisplayElement : Component, ITutorialDisplayElement
{
    internal required string _id;
    internal required Node _displayObject;

    public string Id => _id;

    public void SetVisible(bool visible, int index) => _displayObject.SetActive(visible);

    [Inject]
    private void Inject(TutorialDisplayManager manager)
    {
        manager.RegisterElement(this);
        DestroyToken.Register(() => manager.UnregisterElement(this));
    }
}
