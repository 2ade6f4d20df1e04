namespace Core.Cheats;

internal abstract partial class CheatItem
{
    /// <summary>A column of items that can be replaced as a whole.</summary>
    internal sealed class Container(IEnumerable<CheatItem>? cheats = null) : CheatItem("Container")
    {
        public IEnumerable<CheatItem> Cheats { get; private set; } = cheats ?? [];

        public Action? Updated { get; set; }

        public void Update(IEnumerable<CheatItem>? newCheats = null)
        {
            Cheats = newCheats ?? [];
            Updated?.Invoke();
        }

        public override CheatAction Execute(object? data) => CheatAction.None;
    }

    internal abstract class Group(string prefab, IEnumerable<CheatItem> cheats) : CheatItem(prefab)
    {
        public event Action? OnUpdated;

        /// <summary>Call <see cref="Update"/> after changing the list.</summary>
        public List<CheatItem> Cheats { get; } = [.. cheats];

        public void Update() => OnUpdated?.Invoke();

        public override CheatAction Execute(object? data) => CheatAction.None;
    }

    /// <summary>A row of items.</summary>
    internal sealed class GroupH(params IEnumerable<CheatItem> cheats) : Group("GroupH", cheats);

    /// <summary>A column of items.</summary>
    internal sealed class GroupV(params IEnumerable<CheatItem> cheats) : Group("GroupV", cheats);
}
