/*
 * Offers a dropdown of the smoothing modes and applies the choice to both cameras, through the
 * Antialiasing component on each camera's node, which is added where there is none.
 */
namespace Tools.VFX.Runtime.PostFX;

/// <summary>Lets the developer build pick the smoothing of the scene's two cameras.</summary>
internal sealed class AntialiasingCheats(
    [Inject(Id = UICanvas.CAMERA_GAMEPLAY)] Camera gameplay, [Inject(Id = UICanvas.CAMERA_UI)] Camera ui) : ICheatProvider
{
    public int Priority => 0;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // The gameplay camera alone decides which mode is shown as current; without a
            // component on it the list shows None.
            var current = Find(gameplay)?.Mode ?? Antialiasing.Algorithm.None;
            yield return new CheatList("Device",
            [
                new CheatItem.Text("Anti-aliasing"),
                new CheatItem.Dropdown(current.ToString(), Enum.GetNames<Antialiasing.Algorithm>(), Apply),
            ]);
        }
    }

    private static Antialiasing? Find(Camera camera) => camera.IsAlive() ? camera.Node.Get<Antialiasing>() : null;

    private string Apply(string choice)
    {
        // The choice must be a name of the enum, as the dropdown's entries are; Parse throws on an
        // unknown one.
        var mode = Enum.Parse<Antialiasing.Algorithm>(choice);
        foreach (var camera in new[] { gameplay, ui })
        {
            if (!camera.IsAlive())
                continue;

            // An existing component takes the mode through its property, which runs Setup at once.
            // A new one gets the bare field before it joins the node, so its Awake sets up the
            // right mode.
            if (Find(camera) is { } smoothing)
                smoothing.Mode = mode;
            else
                camera.Node.Add(new Antialiasing { _mode = mode });
        }

        return choice;
    }
}
