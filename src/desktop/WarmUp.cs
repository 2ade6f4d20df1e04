using Newtonsoft.Json;

namespace Gemlace.Desktop;

/// <summary>
/// Uses, on a worker while the window opens, what the frame's thread first needs soon after: the JSON serializer, with
/// which the platform's stand-ins read and write their state and the game its journals, the reader of data files, and
/// the default font's face.
/// The first use of each costs tens of milliseconds of the runtime's own work, binding compiled code and loading
/// classes, which the frame's thread would otherwise pay in the middle of the start. What is read is thrown away.
/// Beside them, on a worker of its own, the system's cryptography library is loaded and set up, which the built-in
/// server's options first need for their random keys once the window is open: some sixty milliseconds.
/// </summary>
internal static class WarmUp
{
    public static void Begin()
    {
        ThreadPool.QueueUserWorkItem(static _ => PrepareCryptography());
        ThreadPool.QueueUserWorkItem(static _ => PrepareReaders());
    }

    private static void PrepareCryptography()
    {
        try
        {
            Span<byte> random = stackalloc byte[1];
            System.Security.Cryptography.RandomNumberGenerator.Fill(random);
        }
        catch (Exception exception) when (exception is System.Security.Cryptography.CryptographicException or DllNotFoundException or TypeInitializationException)
        {
            // The server's options meet the same fault when they first need a key, and report it there.
        }
    }

    private static void PrepareReaders()
    {
        try
        {
            var settings = new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace };
            var state = JsonConvert.DeserializeObject<Sample>("""{ "Name": "a", "Count": 2, "Tags": ["b"], "Marks": { "c": 1.5 } }""", settings);
            _ = JsonConvert.SerializeObject(state, Formatting.Indented);
            DataAsset.PrepareReader();
            Font.PrepareDefault();
        }
        catch (Exception exception) when (exception is JsonException or AssetException or DllNotFoundException or TypeInitializationException)
        {
            // The frame's thread meets the same fault when it first needs the same, and reports it there.
        }
    }

    private sealed class Sample
    {
        public string Name { get; set; } = "";

        public int Count { get; set; }

        public List<string> Tags { get; set; } = [];

        public Dictionary<string, double> Marks { get; set; } = [];
    }
}
