/*
 * Checks that stored preferences and the device id outlive an engine restart, and that bad files
 * do no harm. Each TestHost.Start(dir) is one run of the engine over the same directory, and
 * disposing the host is the quit, which also saves. Tests that need a restart therefore open one
 * host after another, never two at once. The file-level tests work on the preferences file and its
 * ".tmp" neighbour directly.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class PrefsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each gets its own directory.
    /// Nothing creates it here, hence the check in Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mossden-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        using (TestHost.Start(dir))
        {
            Prefs.SetString("name", "Blob \"the\" ünïcode");
            Prefs.SetInt("coins", -42);
            Prefs.SetFloat("volume", 0.1f);
            Prefs.SetString("empty", "");
            Assert.True(Prefs.Save());
        }
        using (TestHost.Start(dir))
        {
            Assert.Equal("Blob \"the\" ünïcode", Prefs.GetString("name"));
            Assert.Equal(-42, Prefs.GetInt("coins"));
            // Compared without a tolerance: the saved text must bring back the very same float.
            Assert.Equal(0.1f, Prefs.GetFloat("volume"));
            // An empty value still counts as a stored key, unlike one that was never set.
            Assert.True(Prefs.HasKey("empty"));
            Assert.False(Prefs.HasKey("missing"));
        }
    }

    [Fact]
    public void QuitSavesWithoutAnExplicitSave()
    {
        // No Save call: disposing the host is what writes the value.
        using (TestHost.Start(dir)) Prefs.SetInt("k", 7);
        using (TestHost.Start(dir)) Assert.Equal(7, Prefs.GetInt("k"));
    }

    /// <summary>
    /// The stored value is a five in each kind, so a getter that converted would return 5 or "5"
    /// and not the default.
    /// </summary>
    [Theory]
    [InlineData("int", "string")]
    [InlineData("string", "int")]
    [InlineData("float", "int")]
    public void AKeyHoldsOneKindAndOtherGettersGiveTheDefault(string setAs, string readAs)
    {
        using var host = TestHost.Start(dir);
        switch (setAs)
        {
            case "int": Prefs.SetInt("k", 5); break;
            case "float": Prefs.SetFloat("k", 5f); break;
            default: Prefs.SetString("k", "5"); break;
        }
        // The arms share no common type, so each result is boxed as its own type, and the
        // comparison below checks type as well as value.
        object got = readAs switch
        {
            "int" => Prefs.GetInt("k", -1),
            "float" => Prefs.GetFloat("k", -1f),
            _ => Prefs.GetString("k", "default"),
        };
        object expected = readAs switch { "int" => -1, "float" => -1f, _ => "default" };
        Assert.Equal(expected, got);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll()
    {
        using var host = TestHost.Start(dir);
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        Assert.True(Prefs.HasKey("b"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("b"));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWhole()
    {
        using (TestHost.Start(dir))
        {
            Prefs.SetString("k", "old");
            Prefs.Save();
        }
        var file = Path.Combine(dir, Prefs.fileName);
        var before = File.ReadAllBytes(file);
        using (var host = TestHost.Start(dir))
        {
            // The temporary file can't be created: the write stops before the rename.
            Directory.CreateDirectory(file + ".tmp");
            Prefs.SetString("k", "new");
            Assert.False(Prefs.Save());
            Assert.Contains(host.errors, e => e.Contains("[Prefs] Save failed"));
            // Byte equality shows that the failed save didn't touch the real file, not even to
            // rewrite it with the same values.
            Assert.Equal(before, File.ReadAllBytes(file));
            // With the directory out of the way, the save at quit can create its temporary file
            // again.
            Directory.Delete(file + ".tmp");
            Prefs.DeleteKey("k"); // leave nothing for the quit-time save to change
            Prefs.SetString("k", "old");
        }
        using (TestHost.Start(dir)) Assert.Equal("old", Prefs.GetString("k"));
    }

    [Fact]
    public void LeftoverTemporaryFileIsIgnoredAndCorruptFileStartsEmpty()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, Prefs.fileName);
        // The half-written file holds a key, so the check for "half" would notice if the temporary
        // file were read.
        File.WriteAllText(file + ".tmp", "{ \"half\": ");
        File.WriteAllText(file, "not json at all");
        using var host = TestHost.Start(dir);
        Assert.False(Prefs.HasKey("half"));
        Assert.Equal("", Prefs.GetString("anything"));
        Assert.Contains(host.logs, l => l.StartsWith("[Prefs] Can't read"));
    }

    [Fact]
    public void DeviceIdIsRandomPerInstallAndKept()
    {
        string first;
        using (TestHost.Start(dir))
        {
            first = Device.uniqueIdentifier;
            Assert.Equal(32, first.Length);
            Assert.Equal("desktop", Device.model);
        }
        using (TestHost.Start(dir)) Assert.Equal(first, Device.uniqueIdentifier);
        // A host started without the directory counts as another install and has another id.
        using (var other = TestHost.Start()) Assert.NotEqual(first, Device.uniqueIdentifier);
    }
}
