using System.Collections;
using System.Text;
using System.Text.Json;
using MarzelDigital.Upsell;
using Microsoft.Data.Sqlite;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Offers;

// Server events: one entry builds a small JSON record per event type; the sender posts it, or keeps it
// in the offline queue of the offers database, which goes out later as one batch.
public partial class UpsellManager
{
    public enum EventType
    {
        UPSELL_REQUEST = 0,
        APP_INSTALL = 1,
        UPSELL_IMPRESSION = 2,
        UPSELL_SHOWN = 3,
        UPSELL_CLOSED = 4,
        AGE_GATE_SHOWN = 5,
        AGE_GATE_CLOSED = 6,
        AGE_GATE_PASSED = 7,
        AGE_GATE_FAILED = 8,
        SESSION = 15,
        MORE_APPS_OPEN = 16,
        MORE_APPS_CLICKED = 17,
        MORE_APPS_REQUEST = 18,
    }

    /// <summary>One post under way: the text, whether it is the batch, and what it must clean up.</summary>
    internal sealed record Flight(string text, bool batch, long outboxId, long batchUpTo);

    /// <summary>The batch on its way; a flush while it flies sends nothing.</summary>
    private static Flight batchInFlight;

    private static void ResetQueue() => batchInFlight = null;

    /// <summary>Builds and sends one event. Callers pass 0, an empty text and 0 where the type takes no such value.</summary>
    public static void SendUpsellEvent(EventType type, int upsellId, string text, int number)
    {
        int evt = (int)type;
        int aid = Stallo.UpsellAppId, uid = Stallo.UpsellUserId;
        object record = type switch
        {
            EventType.APP_INSTALL => new UpsellJsonInstall(aid, evt, uid, "Android", "Android", "0X", Device.uniqueIdentifier),
            EventType.SESSION => new JsonSubscribedSession(aid, evt, uid, "0X", Device.uniqueIdentifier, GetUTCTime()),
            EventType.MORE_APPS_OPEN => new UpsellJsonMoreAppsOpen(aid, evt, uid),
            EventType.MORE_APPS_CLICKED => new UpsellJsonMoreAppsClicked(aid, evt, uid, text ?? ""),
            EventType.MORE_APPS_REQUEST => new UpsellJsonMoreAppsRequest(aid, evt, uid, number),
            >= EventType.UPSELL_IMPRESSION and <= EventType.AGE_GATE_FAILED => new UpsellJsonGeneric(aid, evt, uid, CurrentCampaignId(), upsellId),
            // 0 and below, the unused numbers 9 to 14 and everything above 18.
            _ => null,
        };
        if (record == null)
        {
            Log.Warning("[SendUpsellEvent] Event not recognized");
            return;
        }
        Log.Info("[SendUpsellEvent] Event '" + type + "' (" + evt + ")");
        SendServerRequest(ToJson(record), type == EventType.APP_INSTALL, false);
    }

    /// <summary>Sends an offer request as an initial event.</summary>
    public static void requestUpsell()
    {
        var record = new UpsellJsonRequest(Stallo.UpsellAppId, (int)EventType.UPSELL_REQUEST, Stallo.UpsellUserId, CurrentCampaignId(),
            Stallo.UpsellMarket, "0X", Device.uniqueIdentifier, GetUTCTime());
        SendServerRequest(ToJson(record), true, false);
        Stallo.UpsellRequested = true;
    }

    /// <summary>Sends the catalogue request with the catalogue's version (0 without one) as an initial event.</summary>
    public static void requestMoreApps()
    {
        var record = new UpsellJsonMoreAppsRequest(Stallo.UpsellAppId, (int)EventType.MORE_APPS_REQUEST, Stallo.UpsellUserId, CurrentMoreAppsVersion());
        SendServerRequest(ToJson(record), true, false);
        Stallo.MoreAppsRequested = true;
    }

    internal static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType());

    /// <summary>Posts the text when online and the server may take it; otherwise queues it (a batch just waits).</summary>
    public static void SendServerRequest(string json, bool initial, bool batch) => SendServerRequest(json, initial, batch, 0);

    private static void SendServerRequest(string json, bool initial, bool batch, long batchUpTo)
    {
        if (Stallo.IsOnline && (initial || Stallo.UpsellUserId != 0))
        {
            Post(json, batch, batchUpTo);
            return;
        }
        if (batch) return;
        Log.Info(Stallo.IsOnline
            ? "[SendServerRequest]: Still waiting for user id, log to offline. "
            : "[SendServerRequest]: Device is offline, Log to DB until connected. ");
        logOfflineEvent(WithOfflineTime(json, GetUTCTime()));
    }

    /// <summary>The queued form of an event: the time it was queued as "oldt", just before the record's closing brace.</summary>
    public static string WithOfflineTime(string json, long time)
    {
        int end = json.LastIndexOf('}');
        if (end < 0) return json;
        return json.Substring(0, end) + ", \"oldt\":" + time + json.Substring(end);
    }

    private static void Post(string json, bool batch, long batchUpTo)
    {
        // A single event waits in the outbox while it flies, so a shutdown mid-post can't lose it.
        long outboxId = batch ? 0 : WriteOutbox(json);
        var flight = new Flight(json, batch, outboxId, batchUpTo);
        if (batch) batchInFlight = flight;
        var op = Http.PostForm(Stallo.ServerPrefix + Stallo.ServerString, [new("json", json)], multipart: json.Length > 256);
        op.completed += _ => onRequestFinished(flight, op);
    }

    /// <summary>The end of every post.</summary>
    internal static void onRequestFinished(Flight request, HttpOperation response)
    {
        if (request.batch && batchInFlight == request) batchInFlight = null;
        switch (response.state)
        {
            case HttpState.Error:
            case HttpState.Aborted:
            case HttpState.ConnectionTimedOut:
            case HttpState.TimedOut:
                Log.Warning("[OnRequestFinished] An error occured with the request, logging to offline db " + request.text);
                Requeue(request);
                return;
            case HttpState.Finished:
                break;
            default:
                Log.Warning(" [OnRequestFinished] Unrecognized response");
                ClearOutbox(request);
                return;
        }
        Log.Info("[OnRequestFinished 1]:  " + response.text);
        if (response.statusCode >= 500)
        {
            Log.Warning("[OnRequestFinished] The server failed with " + response.statusCode + ", logging to offline db " + request.text);
            Requeue(request);
            return;
        }
        JsonElement reply = default;
        string status = null;
        try
        {
            using var doc = JsonDocument.Parse(response.text ?? "");
            reply = doc.RootElement.Clone();
            if (reply.ValueKind == JsonValueKind.Object && reply.TryGetProperty("status", out var s) && s.ValueKind == JsonValueKind.String)
                status = s.GetString();
        }
        catch (JsonException) { }

        switch (status)
        {
            case "update":
                Log.Info("[OnRequestFinished] Update to upsell campaign, processing... ");
                ClearOutbox(request);
                processUpsellUpdate(reply);
                break;
            case "userupdate":
                ClearOutbox(request);
                if (reply.TryGetProperty("uid", out var uid) && uid.ValueKind == JsonValueKind.Number && uid.TryGetInt32(out int id))
                {
                    Log.Info("[OnRequestFinished] User id updating from " + Stallo.UpsellUserId + " to " + id);
                    processUserUpdate(id);
                }
                else Log.Warning("[OnRequestFinished] A user update without a user id");
                break;
            case "success":
                ClearOutbox(request);
                break;
            case "error":
                ClearOutbox(request);
                Log.Error("[OnRequestFinished] Event Error: " + MessageOf(reply));
                break;
            case "offlineSuccess":
                ClearOutbox(request);
                // Only the batch's own rows: events queued while it flew were not in it.
                if (request.batch) deleteOfflineEvents(request.batchUpTo);
                break;
            case "offlineError":
                ClearOutbox(request);
                Log.Error("[OnRequestFinished] Error on Offline send: " + MessageOf(reply));
                break;
            case "moreapps":
                ClearOutbox(request);
                Log.Warning("[OnRequestFinished] Update to upsell campaign, processing... ");
                var manager = instance;
                if (manager.IsAlive() && manager.isActiveAndEnabled) manager.StartCoroutine(processMoreAppsUpdate(reply, response.text));
                break;
            default:
                // Not an answer the server gives for a stored event: keep the event for the next flush.
                Log.Warning("[OnRequestFinished] Unrecognized event status: " + status);
                Requeue(request);
                break;
        }
    }

    private static string MessageOf(JsonElement reply) =>
        reply.ValueKind == JsonValueKind.Object && reply.TryGetProperty("message", out var m)
            ? (m.ValueKind == JsonValueKind.String ? m.GetString() : m.GetRawText())
            : "";

    /// <summary>Stores the user id the server gave this install.</summary>
    public static void processUserUpdate(int userId)
    {
        Stallo.UpsellUserId = userId;
        Run("[processUserUpdate]", cmd =>
        {
            cmd.CommandText = "UPDATE prefs SET userId = $id;";
            cmd.Parameters.AddWithValue("$id", userId);
            cmd.ExecuteNonQuery();
        });
    }

    /// <summary>The current time in whole seconds since 1970-01-01 UTC.</summary>
    public static long GetUTCTime() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Adds one queued event.</summary>
    public static void logOfflineEvent(string text)
    {
        bool added = Run("[logOfflineEvent]", cmd =>
        {
            cmd.CommandText = CreateQueue + "INSERT INTO offlineLog (log) VALUES ($log);";
            cmd.Parameters.AddWithValue("$log", text);
            cmd.ExecuteNonQuery();
        });
        if (added) Log.Info("[logOfflineEvent] Added to offline event to db: " + text);
    }

    /// <summary>Posts the queue as one batch; its rows stay until the server confirms this batch.</summary>
    public static void sendOfflineEvents()
    {
        if (batchInFlight != null)
        {
            Log.Info("[sendOfflineEvents] The last batch is still on its way");
            return;
        }
        var batch = new StringBuilder();
        int count = 0;
        long upTo = 0;
        bool read = Run("[sendOfflineEvents]", cmd =>
        {
            cmd.CommandText = CreateQueue + "SELECT rowid, log FROM offlineLog ORDER BY rowid;";
            using var rows = cmd.ExecuteReader();
            while (rows.Read())
            {
                upTo = Math.Max(upTo, rows.GetInt64(0));
                if (rows.IsDBNull(1)) continue;
                var log = rows.GetString(1);
                if (log.Length == 0) continue;
                if (count++ > 0) batch.Append(',');
                batch.Append(log);
            }
        });
        if (!read || count == 0) return;
        var text = "{\"fa\":\"0X\" , \"fv\":\"" + Device.uniqueIdentifier + "\" , \"offlineData\":[" + batch + "]}";
        SendServerRequest(text, false, true, upTo);
    }

    /// <summary>Deletes the queued events up to the last one of a confirmed batch.</summary>
    public static void deleteOfflineEvents(long upToRowid)
    {
        bool done = Run("[deleteOfflineEvents]", cmd =>
        {
            cmd.CommandText = CreateQueue + "DELETE FROM offlineLog WHERE rowid <= $upTo;";
            cmd.Parameters.AddWithValue("$upTo", upToRowid);
            cmd.ExecuteNonQuery();
        });
        if (done) Log.Info("[deleteOfflineEvents] Deleted offline event logs");
    }

    private const string CreateQueue = "CREATE TABLE IF NOT EXISTS offlineLog (log TEXT);";
    private const string CreateOutbox = "CREATE TABLE IF NOT EXISTS outbox (id INTEGER PRIMARY KEY, log TEXT);";

    private static long WriteOutbox(string json)
    {
        long id = 0;
        Run("[SendServerRequest]", cmd =>
        {
            cmd.CommandText = CreateOutbox + "INSERT INTO outbox (log) VALUES ($log); SELECT last_insert_rowid();";
            cmd.Parameters.AddWithValue("$log", json);
            id = (long)cmd.ExecuteScalar()!;
        }, quiet: true);
        return id;
    }

    private static void ClearOutbox(Flight request)
    {
        if (request.outboxId == 0) return;
        Run("[OnRequestFinished]", cmd =>
        {
            cmd.CommandText = "DELETE FROM outbox WHERE id = $id;";
            cmd.Parameters.AddWithValue("$id", request.outboxId);
            cmd.ExecuteNonQuery();
        });
    }

    /// <summary>A single event whose post failed goes to the queue with the time of the failure; a batch keeps its rows.</summary>
    private static void Requeue(Flight request)
    {
        if (request.batch) return;
        var queued = WithOfflineTime(request.text, GetUTCTime());
        if (request.outboxId == 0)
        {
            logOfflineEvent(queued);
            return;
        }
        bool moved = Run("[logOfflineEvent]", cmd =>
        {
            using var tx = db.BeginTransaction();
            cmd.Transaction = tx;
            cmd.CommandText = CreateQueue + "INSERT INTO offlineLog (log) VALUES ($log); DELETE FROM outbox WHERE id = $id;";
            cmd.Parameters.AddWithValue("$log", queued);
            cmd.Parameters.AddWithValue("$id", request.outboxId);
            cmd.ExecuteNonQuery();
            tx.Commit();
        });
        if (moved) Log.Info("[logOfflineEvent] Added to offline event to db: " + queued);
    }

    /// <summary>Events cut off mid-post by the last shutdown go to the queue, once, at the first open of a run.</summary>
    private static void RecoverOutbox()
    {
        var left = new List<(long id, string log)>();
        Run("[initializeDatabase]", cmd =>
        {
            cmd.CommandText = CreateOutbox + CreateQueue + "SELECT id, log FROM outbox ORDER BY id;";
            using var rows = cmd.ExecuteReader();
            while (rows.Read()) left.Add((rows.GetInt64(0), rows.IsDBNull(1) ? null : rows.GetString(1)));
        });
        foreach (var (id, log) in left)
        {
            var flight = new Flight(log ?? "", false, id, 0);
            if (string.IsNullOrEmpty(log)) ClearOutbox(flight);
            else Requeue(flight);
        }
    }

    /// <summary>Runs one command on the open offers database; false (logged) when it is not open or the command fails.</summary>
    private static bool Run(string who, Action<SqliteCommand> work, bool quiet = false)
    {
        if (!initializeDatabase()) return false;
        try
        {
            using var cmd = db.CreateCommand();
            work(cmd);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            if (!quiet) Log.Warning(who + " " + e.Message);
            else Log.Warning(who + " Can't keep the event in the outbox: " + e.Message);
            return false;
        }
    }
}
