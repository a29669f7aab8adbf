using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mossden.Engine.Platform;

/// <summary>
/// Key-value preferences: strings, ints and floats (a key holds one kind; setting another kind replaces it).
/// Kept in memory and saved to "prefs.json" in the data folder on <see cref="Save"/>, when the app goes
/// to the background and on quit. The file is replaced atomically, so an interrupted save leaves the old one.
/// </summary>
public static class Prefs
{
    public const string fileName = "prefs.json";

    private static Dictionary<string, object> values;
    private static bool dirty;

    public static string filePath => Path.Combine(Application.persistentDataPath, fileName);

    private static Dictionary<string, object> Values => values ??= Load();

    public static bool HasKey(string key) => key != null && Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (key != null && Values.Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        dirty = true;
    }

    public static string GetString(string key, string defaultValue = "") =>
        key != null && Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        key != null && Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        key != null && Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static void SetString(string key, string value) => Set(key, value ?? "");
    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the file when anything changed. False (logged) when the write failed; the old file is then untouched.</summary>
    public static bool Save()
    {
        if (values == null || !dirty) return true;
        var ok = Application.WriteAllBytes(filePath, Serialize(values));
        if (ok) dirty = false;
        else Log.Error("[Prefs] Save failed; keeping the previous file");
        return ok;
    }

    internal static byte[] Serialize(Dictionary<string, object> map)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in map)
            {
                w.WriteStartObject(k);
                switch (v)
                {
                    case int i: w.WriteString("type", "int"); w.WriteNumber("value", i); break;
                    case float f: w.WriteString("type", "float"); w.WriteString("value", f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("type", "string"); w.WriteString("value", (string)v); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static Dictionary<string, object> Load()
    {
        var map = new Dictionary<string, object>();
        var path = filePath;
        if (!File.Exists(path)) return map;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var type = p.Value.GetProperty("type").GetString();
                var val = p.Value.GetProperty("value");
                map[p.Name] = type switch
                {
                    "int" => val.GetInt32(),
                    "float" => float.Parse(val.GetString(), CultureInfo.InvariantCulture),
                    _ => val.GetString() ?? "",
                };
            }
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            map.Clear();
            // Kept beside, so the first save doesn't write over what may still be recovered by hand.
            string kept = SetAside(path);
            Log.Warning("[Prefs] Can't read '" + path + "' (" + e.Message + "); " +
                (kept != null ? "kept as '" + kept + "', " : "") + "starting empty");
        }
        return map;
    }

    /// <summary>Moves an unreadable file to "name.damaged-date"; the new name, or null when it could not be moved.</summary>
    private static string SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + ".damaged-" + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Prefs] Can't set '" + path + "' aside: " + e.Message);
            return null;
        }
    }

    internal static void Reset()
    {
        values = null;
        dirty = false;
    }
}
