namespace Game.Flasks;

internal static class FlasksExtensions
{
    /// <summary>Fits the list's grid to the number of elements it is about to hold, when the list has rules for it.</summary>
    public static void ApplyModificationControllers(this ListView listView, int elementCount) =>
        listView.Node.Get<GridLayoutModificationController>()?.Apply(elementCount);
}
