using Microsoft.Data.Sqlite;

namespace Mossden.ContentBuild;

/// <summary>
/// Builds const.db from the SQL text under content/: const.sql first, then every other
/// *.sql in ordinal name order, in one transaction. The file is written beside the target
/// and renamed over it, so a failed build never leaves half a database behind.
/// Usage: Mossden.ContentBuild CONTENT_DIR OUTPUT_DB
///    or: Mossden.ContentBuild --keyed SQL_FILE OUTPUT_DB   (one file, keyed with the offers database key)
///    or: Mossden.ContentBuild --offers OUTPUT_DIR           (the offers pictures and bundles, painted)
/// </summary>
public static class Program
{
    public const string FIRST = "const.sql";

    public static int Main(string[] args)
    {
        bool keyed = args.Length == 3 && args[0] == "--keyed";
        if (args.Length == 2 && args[0] == "--offers") return BuildOffers(args[1]);
        if (args.Length != 2 && !keyed)
        {
            Console.Error.WriteLine("usage: Mossden.ContentBuild CONTENT_DIR OUTPUT_DB | --keyed SQL_FILE OUTPUT_DB");
            return 2;
        }
        try
        {
            if (keyed) BuildKeyed(args[1], args[2], MarzelDigital.Upsell.UpsellKeys.DefaultKey);
            else Build(args[0], args[1]);
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    /// <summary>Paints the shipped offers content into a fresh folder, then puts it in place of the old one.</summary>
    public static int BuildOffers(string output)
    {
        try
        {
            var target = Path.GetFullPath(output);
            var temp = target + ".painting";
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
            Mossden.Art.OffersArt.WriteAll(temp);
            if (Directory.Exists(target)) Directory.Delete(target, true);
            Directory.Move(temp, target);
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    /// <summary>The SQL files in the order they run.</summary>
    public static List<string> SourceFiles(string contentDir)
    {
        var first = Path.Combine(contentDir, FIRST);
        if (!File.Exists(first)) throw new FileNotFoundException("missing " + first);
        var rest = Directory.GetFiles(contentDir, "*.sql")
            .Where(f => !string.Equals(Path.GetFileName(f), FIRST, StringComparison.Ordinal))
            .OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal);
        return [first, .. rest];
    }

    public static void Build(string contentDir, string output) => Run(SourceFiles(contentDir), output, null);

    /// <summary>Builds one SQL file into a database keyed the way a connection's Password keys it.</summary>
    public static void BuildKeyed(string sqlFile, string output, string key)
    {
        if (!File.Exists(sqlFile)) throw new FileNotFoundException("missing " + sqlFile);
        Run([sqlFile], output, key);
    }

    private static void Run(List<string> files, string output, string key)
    {
        SQLitePCL.Batteries_V2.Init();
        var dir = Path.GetDirectoryName(Path.GetFullPath(output));
        Directory.CreateDirectory(dir);
        var temp = output + ".building";
        if (File.Exists(temp)) File.Delete(temp);
        var settings = new SqliteConnectionStringBuilder { DataSource = temp, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        if (key != null) settings.Password = key;
        var cs = settings.ToString();
        try
        {
            using (var connection = new SqliteConnection(cs))
            {
                connection.Open();
                using var tx = connection.BeginTransaction();
                foreach (var file in files)
                {
                    using var cmd = connection.CreateCommand();
                    cmd.Transaction = tx;
                    cmd.CommandText = File.ReadAllText(file);
                    try
                    {
                        cmd.ExecuteNonQuery();
                    }
                    catch (SqliteException e)
                    {
                        throw new InvalidOperationException(Path.GetFileName(file) + ": " + e.Message, e);
                    }
                }
                tx.Commit();
                using var vacuum = connection.CreateCommand();
                vacuum.CommandText = "VACUUM;";
                vacuum.ExecuteNonQuery();
            }
            File.Move(temp, output, true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
