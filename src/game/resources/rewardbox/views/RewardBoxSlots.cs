namespace Game.RewardBox;

/// <summary>The row of packs on a reward box's screen: each waits, is on offer, or is taken.</summary>
internal static class RewardBoxSlots
{
    public const string Waiting = "waiting";
    public const string Selected = "select";
    public const string Done = "done";

    public static (StateViewContainer States, PackView Pack) Build(float width, float height, float packSize)
    {
        var pack = Kit.Pack(packSize);
        var slot = Kit.Well(width, height).With(
            Kit.Card(Tone.Gold, width, height).ShownIn(Selected),
            pack,
            Kit.Icon(Icons.Lock, 100).At(Anchor.UpperRight, 10, 16).ShownIn(Waiting),
            Kit.Icon(Icons.Check, 120).At(Anchor.UpperRight, 14, 20).ShownIn(Done));
        return (slot.Node.WithStates(Waiting, Selected, Done), pack);
    }

    public static async Task Fill(
        IReadOnlyList<(StateViewContainer States, PackView Pack)> slots, IReadOnlyList<IPack> packs, CancellationToken token)
    {
        foreach (var (slot, pack) in slots.Zip(packs))
            await slot.Pack.Initialize(pack, token);
    }

    /// <param name="selected">The pack on offer; as many as there are packs once all are taken.</param>
    public static void Update(IReadOnlyList<(StateViewContainer States, PackView Pack)> slots, int count, int selected)
    {
        foreach (var (index, (states, _)) in slots.Index())
        {
            states.Node.SetActive(index < count);
            states.State = index < selected ? Done : index == selected ? Selected : Waiting;
        }
    }
}
