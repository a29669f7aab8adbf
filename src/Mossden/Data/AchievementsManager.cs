/*
 * Keeps one record of achievement progress in step between the preferences store and the
 * platform's service. Wake claims the single instance, reads the stored record and then signs in;
 * a successful sign-in leads through OnAuthenticated to ProcessLoadedAchievements, which merges
 * both sides. Game code uses the static calls, which find an achievement's field by its id through
 * reflection and work on the instance's record. Before an instance is awake, reads give 0 or false
 * and writes are dropped with a log line. A rise in SetVal is saved first and then reported, if
 * the player is signed in.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Data;

/// <summary>
/// The persistent component that keeps the player's progress on the 25 achievements in the preferences store and mirrors
/// it to the platform's achievements service. Progress only rises; after a sign-in both
/// sides are merged so each achievement takes the higher value.
/// </summary>
public class AchievementsManager : Behaviour
{
    public const string PREFS_KEY = "achvmnts";

    /// <summary>
    /// Achievement holds public fields, which System.Text.Json skips by default. Without
    /// IncludeFields the record would be written empty and read back as zeros.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The ids in record order.</summary>
    public static readonly IReadOnlyList<string> Ids =
        typeof(Achievement).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToArray();

    public static AchievementsManager Instance { get; private set; }

    /// <summary>The player is signed in to the service.</summary>
    public static bool Initialized { get; private set; }

    public Achievement Achievements;

    /// <summary>Becomes the keeper unless one is already in charge, reads the record and signs in.</summary>
    protected override void Awake() => Wake();

    internal void Wake()
    {
        // A second component leaves the first one's record and sign-in alone.
        if (Instance != null) return;
        Instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
        // The record must be in place before the sign-in starts, because the callback merges into
        // it.
        Achievements = ReadStored();
        AchievementsService.current.Authenticate(OnAuthenticated);
    }

    private static Achievement ReadStored()
    {
        var stored = DataHost.PrefsGetString(PREFS_KEY);
        if (string.IsNullOrEmpty(stored)) return new Achievement();
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(stored));
            return JsonSerializer.Deserialize<Achievement>(json, Json) ?? new Achievement();
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            // Text that is not Base64 or not valid JSON ends here. The stored text stays as it is
            // until the next save overwrites it.
            DataHost.Warning("[AchievementsManager] Stored achievements could not be read (" + e.Message + "), starting a new record");
            return new Achievement();
        }
    }

    private void OnAuthenticated(bool success)
    {
        if (!success)
        {
            DataHost.Info("[AchievementsManager] User authentication failed");
            return;
        }
        // Set before the load, because the merge reports through SetAchievement, which does
        // nothing while this is false.
        Initialized = true;
        AchievementsService.current.SetShowsCompletionBanner(true);
        AchievementsService.current.LoadAchievements(ProcessLoadedAchievements);
    }

    /// <summary>
    /// The match is case-sensitive, and an unknown id gives null.
    /// </summary>
    private static FieldInfo Field(string id) =>
        id == null ? null : typeof(Achievement).GetField(id, BindingFlags.Public | BindingFlags.Instance);

    // ---- Class-level operations

    public static void SetVal(string field, double val)
    {
        DataHost.Info("[AchievementsManager] Setting value of '" + field + "' to " + val.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!Usable(field)) return;
        // Only a strict rise counts: with 40 on record, 20 or 40 changes nothing, while 60 is
        // saved and reported.
        if (val > GetLocal(field))
        {
            SetLocal(field, val);
            SetAchievement(field, val);
        }
    }

    public static void SetComplete(string field) => SetVal(field, 100);

    public static double GetVal(string field) => Usable(field) ? GetLocal(field) : 0;

    public static bool IsComplete(string field) => Usable(field) && GetLocal(field) >= 100;

    public static void ShowAchievements()
    {
        if (Initialized) AchievementsService.current.ShowAchievementsUI();
    }

    /// <summary>Forgets the record; the new one is neither saved nor reported until it changes.</summary>
    public static void Reset()
    {
        DataHost.PrefsDeleteKey(PREFS_KEY);
        if (Instance != null) Instance.Achievements = new Achievement();
    }

    /// <summary>
    /// GetLocal and SetLocal dereference the instance, its record and the field unchecked, so the
    /// public calls pass through here first.
    /// </summary>
    private static bool Usable(string field)
    {
        if (Instance == null)
        {
            DataHost.Info("[AchievementsManager] Instance is null");
            return false;
        }
        if (Instance.Achievements == null)
        {
            DataHost.Info("[AchievementsManager] Instance.Achievements is null");
            return false;
        }
        if (Field(field) == null)
        {
            DataHost.Info("[AchievementsManager] fieldInfo for field '" + field + "' is null");
            return false;
        }
        return true;
    }

    // ---- Internal operations

    internal static double GetLocal(string field) => (double)Field(field).GetValue(Instance.Achievements);

    /// <summary>
    /// Writes the whole record to the preferences on each call. The id must already be known to
    /// name a field.
    /// </summary>
    internal static void SetLocal(string field, double val)
    {
        Field(field).SetValue(Instance.Achievements, val);
        Save();
    }

    internal static void Save()
    {
        if (Instance?.Achievements == null)
        {
            DataHost.Info("[AchievementsManager] Achievements null");
            return;
        }
        var json = JsonSerializer.Serialize(Instance.Achievements, Json);
        DataHost.PrefsSetString(PREFS_KEY, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }

    internal static void SetAchievement(string field, double val)
    {
        // Nothing is queued while signed out: the value stays in the record, and the merge after a
        // later sign-in reports it.
        if (!Initialized) return;
        AchievementsService.current.ReportProgress(field, val, ok =>
        {
            if (!ok) DataHost.Info("[AchievementsManager] Failed to report progress");
        });
    }

    /// <summary>
    /// Null means the service did not list the id, which differs from an entry at 0 percent.
    /// </summary>
    internal static (string id, double percent)? GetAchievement(IReadOnlyList<(string id, double percent)> list, string id)
    {
        foreach (var a in list)
            if (a.id == id) return a;
        return null;
    }

    /// <summary>Merges the service's values with the record: each side takes the higher value.</summary>
    internal static void ProcessLoadedAchievements(IReadOnlyList<(string id, double percent)> loaded)
    {
        if (Instance?.Achievements == null) return;
        loaded ??= [];
        foreach (var (id, service) in loaded)
        {
            // Ids from the service that have no field here are skipped, since GetLocal would fail
            // on them.
            if (Field(id) == null) continue;
            double local = GetLocal(id);
            // With 40 on record, a service value of 100 is saved locally, 20 makes the service
            // receive 40, and 40 does nothing.
            if (service > local) SetLocal(id, service);
            else if (local > service) SetAchievement(id, local);
        }
        // The first loop sees just the ids the service listed. This one reports progress it did
        // not list, leaving out achievements still at 0.
        foreach (var id in Ids)
        {
            double local = GetLocal(id);
            if (local > 0 && GetAchievement(loaded, id) == null) SetAchievement(id, local);
        }
    }

    static AchievementsManager() => GameReset.Register(Clear);

    /// <summary>Back to process start; tests only.</summary>
    internal static void Clear()
    {
        Instance = null;
        Initialized = false;
    }
}
