namespace Core.Items;

/// <summary>Loads the shipped items once, so that a reference from a save gives its icon in the frame it is asked for.</summary>
[Setup(Grant = [SetupID.Items])]
internal sealed class ItemSetupable : ISetupable
{
    public Task<bool> Setup()
    {
        foreach (var item in Assets.All<Item>())
            item.InjectIfRequired();
        return Task.FromResult(true);
    }
}
