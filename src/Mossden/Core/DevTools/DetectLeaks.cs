using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core.DevTools;

/// <summary>Writes to the log how many engine objects of each type exist now, most numerous first.</summary>
public class DetectLeaks : Behaviour
{
    public void Display()
    {
        foreach (var (type, count) in Count())
            Log.Info(type + ": " + count);
    }

    /// <summary>Live objects (every object and its components, active or not) by exact type name, highest count first, then by name.</summary>
    public static List<(string type, int count)> Count()
    {
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var c in FindObjectsOfType<Component>(true))
        {
            seen.Add(c);
            if (c.gameObject.IsAlive()) seen.Add(c.gameObject);
        }
        return CountByType(seen);
    }

    public static List<(string type, int count)> CountByType(IEnumerable<object> objects)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in objects)
        {
            var n = o.GetType().Name;
            counts[n] = counts.GetValueOrDefault(n) + 1;
        }
        return counts.Select(kv => (kv.Key, kv.Value))
            .OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).ToList();
    }
}
