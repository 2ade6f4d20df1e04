/*
 * Turns a server reply into text for reading: a few chosen fields first, then the profile data
 * nested in the record, which Indented unpacks.
 */
using Newtonsoft.Json.Linq;

namespace Core.Tolmund;

/// <summary>Lays out the server's records for the cheat panel. A reply that holds no record is shown as it came.</summary>
internal static class CloudProfileText
{
    public static string OfServerProfile(string reply)
    {
        var state = ProfileDocument.Parse(reply);
        // A missing id reads as null here, so such a reply goes back unchanged.
        if (string.IsNullOrWhiteSpace((string?)state["id"]))
            return reply;

        return $"Server Profile: {state["id"]}\nUser   ID: {state["stateID"]}\nVendor ID: {state["vendorID"]}\n" +
            $"Save   ID: {state["saveID"]}\nDate: {state["date"]}\n\nLinked:\n{state["extraID"]}\n\n{Indented(state)}";
    }

    public static string OfSynchroProfile(string reply)
    {
        var document = ProfileDocument.Parse(reply);
        // The pattern also turns down a JSON null or a plain value, not just a missing field.
        if (document["synchro"] is not JObject synchro)
            return reply;

        return $"Synchro Profile: {synchro["id"]} from {((string?)document["serviceName"])?.ToUpperInvariant()}\n{synchro["date"]}\n\n" +
            $"Linked: ({synchro["mainStateID"]})\n{synchro["states"]}\n\n{Indented(synchro)}";
    }

    /// <summary>
    /// The data field is a string that itself holds JSON, so it is parsed a second time to be
    /// indented; without it an empty object is shown.
    /// </summary>
    private static string Indented(JObject record) => ProfileDocument.Parse((string?)record["data"] ?? "{}").ToString();
}
