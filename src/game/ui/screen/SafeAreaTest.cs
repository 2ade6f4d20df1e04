/*
 * Steps SafeArea.Sim to the next device at each key press, which SafeArea picks up when it next
 * refreshes; without Constants.Admin the node destroys itself on waking.
 */
namespace Core.UI;

/// <summary>In the developer build, a key steps through the notches of some phones.</summary>
internal sealed class SafeAreaTest : Component
{
    private static readonly SafeArea.SimDevice[] Sims = Enum.GetValues<SafeArea.SimDevice>();

    internal Key _testKey = Key.A;

    public void ToggleSafeArea()
    {
        // From the last device, index 4 of 5, (4 + 1) % 5 gives 0, so the cycle returns to None.
        SafeArea.Sim = Sims[(Array.IndexOf(Sims, SafeArea.Sim) + 1) % Sims.Length];
        Log.Info($"Switched to sim device {SafeArea.Sim} with debug key '{_testKey}'");
    }

    protected override void Awake()
    {
        if (!Constants.Admin)
            Node.Destroy();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(_testKey))
            ToggleSafeArea();
    }
}
