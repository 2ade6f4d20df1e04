using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Deeplinks;

/// <summary>Reads commands and makes their executors, with their services injected.</summary>
internal sealed class DeeplinkFactory(Container container)
{
    private const string TypeProperty = "__type";

    public IDeeplinkExecutor Create(Type executor) =>
        typeof(IDeeplinkExecutor).IsAssignableFrom(executor) && !executor.IsAbstract
            ? (IDeeplinkExecutor)container.Instantiate(executor)
            : throw new ArgumentException($"{executor.Name} is not a deep-link executor.", nameof(executor));

    /// <summary>
    /// A command of a registered command class, or nothing. The class is settled from its key before anything is made,
    /// and nothing else in the text may name a class: a link can come from anyone.
    /// </summary>
    public static IDeeplinkCommand? Read(string json)
    {
        var settings = new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None, MaxDepth = 16 };
        if (JsonConvert.DeserializeObject<JToken>(json, settings) is not JObject jObject)
            return null;

        var type = JsonPolymorphBuilder.GetClass((string?)jObject[TypeProperty]);
        if (type is null || type.IsAbstract || !typeof(IDeeplinkCommand).IsAssignableFrom(type))
            return null;

        jObject.Remove(TypeProperty);
        return (IDeeplinkCommand?)jObject.ToObject(type, JsonSerializer.Create(settings));
    }

    public static string Write(IDeeplinkCommand command)
    {
        var json = JObject.FromObject(command);
        json.AddFirst(new JProperty(TypeProperty, JsonPolymorphBuilder.GetTarget(command.GetType()) ?? command.GetType().Name));
        return json.ToString(Formatting.None);
    }
}
