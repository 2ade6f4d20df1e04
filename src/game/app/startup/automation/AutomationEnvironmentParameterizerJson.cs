/*
 * Turns the properties of one JSON object into text parameters. The asset is consulted only if the
 * stored file is missing or blank; with neither, or with malformed JSON, the result is empty.
 */
using Newtonsoft.Json.Linq;

namespace Core.Startup;

/// <summary>Reads automation parameters from a JSON object in the data folder, else from the "Args" asset.</summary>
internal sealed class AutomationEnvironmentParameterizerJson : IAutomationEnvironmentParameterizer
{
    public const string FILE_PATH = "Args.json";

    public IReadOnlyDictionary<string, string> GetParameters()
    {
        var text = Persistence.Load(FILE_PATH);
        if (string.IsNullOrWhiteSpace(text))
            text = Assets.Find<TextAsset>(Path.GetFileNameWithoutExtension(FILE_PATH))?.Text;

        var parameters = new Dictionary<string, string>();
        if (string.IsNullOrWhiteSpace(text))
            return parameters;

        try
        {
            // Values become text: true gives "True", which GetBool can read, and a nested object
            // gives its JSON.
            foreach (var property in JObject.Parse(text).Properties())
                parameters.Add(property.Name, property.Value.ToString());
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Exception(exception);
        }

        return parameters;
    }
}
