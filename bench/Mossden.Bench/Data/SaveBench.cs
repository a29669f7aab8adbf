using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Mossden.Data;

namespace Mossden.Bench.Data;

/// <summary>
/// One model row saved through <see cref="LocalDB"/> (an area's unlocked flag, a row that exists), beside the bare
/// form: the same UPDATE prepared once on a connection kept open to the same player file.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private readonly StartupLoadBench _load = new();
    private AreaModel _area;
    private SqliteConnection _bare;
    private SqliteCommand _update;
    private SqliteParameter _flag;
    private int _n;

    private void Played()
    {
        _load.PlayedBefore();
        _area = AreaModel.GetArea("lounge");
        _area.SaveVar();
    }

    [GlobalSetup(Target = nameof(ModelRowSave))]
    public void ModelSetup() => Played();

    [GlobalSetup(Target = nameof(OpenUpdateClose))]
    public void OpenCloseSetup()
    {
        Played();
        LocalDB.CloseAll(); // nothing else holds the file, so each close is the last and folds the log in
    }

    [GlobalSetup(Target = nameof(BareKeptOpenUpdate))]
    public void BareSetup()
    {
        Played();
        LocalDB.CloseAll();
        _bare = new SqliteConnection(LocalDB.ConnectionString(DataHost.dataPath + "/" + LocalDB.VAR_DB).ToString());
        _bare.Open();
        LocalDB.UseWriteAheadLog(_bare);
        _update = _bare.CreateCommand();
        _update.CommandText = "UPDATE `area` SET `unlocked` = $unlocked WHERE `area_id` = $id";
        _flag = _update.Parameters.Add("$unlocked", SqliteType.Integer);
        _update.Parameters.AddWithValue("$id", _area.id);
        _update.Prepare();
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        _update?.Dispose();
        _bare?.Dispose();
        _load.DeleteFolder();
    }

    [Benchmark(Baseline = true)]
    public int BareKeptOpenUpdate()
    {
        _flag.Value = ++_n & 1;
        return _update.ExecuteNonQuery();
    }

    /// <summary>How every save went before the files kept their connections: open, log mode, update, close.</summary>
    [Benchmark]
    public int OpenUpdateClose()
    {
        using var c = new SqliteConnection(LocalDB.ConnectionString(DataHost.dataPath + "/" + LocalDB.VAR_DB).ToString());
        c.Open();
        LocalDB.UseWriteAheadLog(c);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "UPDATE `area` SET `unlocked` = $unlocked WHERE `area_id` = $id";
        cmd.Parameters.AddWithValue("$unlocked", ++_n & 1);
        cmd.Parameters.AddWithValue("$id", _area.id);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>What a model does on every change: its SaveVar through LocalDB.SaveRow.</summary>
    [Benchmark]
    public void ModelRowSave() => _area.SetUnlocked((++_n & 1) == 1);
}
