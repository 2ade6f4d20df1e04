/*
 * Keeps string settings in a dictionary that is read from a JSON file when first needed and then
 * answers every look-up from memory. Integers pass through the string methods as
 * culture-independent text. A change updates the dictionary first, then rewrites the whole file,
 * and file trouble is logged rather than thrown.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>Small settings of this installation, kept outside the data folder and written at every change.</summary>
public static class Preferences
{
    private static readonly RunLocal<Dictionary<string, string>> Values = new(Read);

    private static string FilePath => Path.Combine(Application.StoragePath("settings"), "preferences.json");

    public static bool HasKey(string key) => Values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key reads as empty text, which does not parse, so it gives the fallback just as
    /// text that is no number does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        // Setting the same value again costs no disk write. A missing key compares as null, so an
        // empty string is still stored for it.
        if (Values.Value.GetValueOrDefault(key) == value)
            return;

        Values.Value[key] = value;
        Write();
    }

    public static void DeleteKey(string key)
    {
        if (Values.Value.Remove(key))
            Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            // A file holding only the JSON literal null deserializes to null, which becomes an
            // empty dictionary.
            return File.Exists(FilePath) ? JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Preferences] Starting empty, the file could not be read: {exception.Message}");
            return [];
        }
    }

    private static void Write()
    {
        try
        {
            WholeFile.Write(FilePath, JsonConvert.SerializeObject(Values.Value, Formatting.Indented));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next change tries the whole dictionary again.
            Log.Warning($"[Preferences] The file could not be written: {exception.Message}");
        }
    }
}
