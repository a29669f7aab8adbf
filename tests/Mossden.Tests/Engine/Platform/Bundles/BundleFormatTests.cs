/*
 * Pins down the rules for bundle names, the catalog text, the content hash and the archive format,
 * without fetching anything. Catalog tests build JSON with CatalogJson, or from a BundleCatalog,
 * and pass it through Parse, which returns null and a reason when it refuses. The hash and archive
 * tests work on plain dictionaries from entry path to bytes, the form shared by BundleSource,
 * BundleHash and Bundle.
 */
using Mossden.Engine.Platform.Bundles;

namespace Mossden.Tests.Engine.Platform.Bundles;

/// <summary>
/// No test here starts a TestHost, so the class stays out of the "Engine" collection and may run
/// beside the classes in it.
/// </summary>
public class BundleFormatTests
{
    /// <summary>
    /// Has the length of a SHA-256 in hex, 64 digits, and "a" is a hex digit, so Parse accepts it
    /// and a refusal must come from another field.
    /// </summary>
    private static readonly string goodHash = new('a', 64);

    /// <summary>
    /// A dot is fine between other characters, as in "rooms.hd", but not at either end or doubled.
    /// Separators, a colon, a space and a letter outside ASCII are refused too, as are empty and
    /// null.
    /// </summary>
    [Theory]
    [InlineData("rooms", true)]
    [InlineData("rooms.hd", true)]
    [InlineData("shared_art-2.v1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("a..b", false)]
    [InlineData(".hidden", false)]
    [InlineData("trailing.", false)]
    [InlineData("../escape", false)]
    [InlineData("dir/file", false)]
    [InlineData("dir\\file", false)]
    [InlineData("/abs", false)]
    [InlineData("C:x", false)]
    [InlineData("space name", false)]
    [InlineData("naïve", false)]
    public void BundleNamesAreOnlyPlainFileNames(string name, bool valid) => Assert.Equal(valid, BundleName.IsValid(name));

    /// <summary>
    /// In "t.hd.x" the first dot splits off "t" and leaves "hd.x" whole. A name without a dot has
    /// an empty variant, not null.
    /// </summary>
    [Theory]
    [InlineData("t.h", "t", "h")]
    [InlineData("t", "t", "")]
    [InlineData("t.hd.x", "t", "hd.x")]
    public void BaseNameAndVariantSplitAtTheFirstDot(string name, string baseName, string variant)
    {
        Assert.Equal(baseName, BundleName.BaseName(name));
        Assert.Equal(variant, BundleName.Variant(name));
    }

    /// <summary>
    /// Builds a catalog of one bundle. A null name becomes the JSON literal null, and backslashes
    /// are doubled so that they survive parsing; quotes are not escaped, so a name must not hold
    /// one. The deps text is pasted in as raw JSON, which lets a test pass a wrong type such as
    /// [3].
    /// </summary>
    private static string CatalogJson(string name, string hash = null, string deps = "[]") =>
        "{\"bundles\":[{\"name\":" + (name == null ? "null" : "\"" + name.Replace("\\", "\\\\") + "\"") +
        ",\"hash\":\"" + (hash ?? goodHash) + "\",\"dependencies\":" + deps + "}]}";

    [Theory]
    [InlineData("../../etc")]
    [InlineData("sub/inner")]
    [InlineData("/etc/outside")]
    [InlineData("..")]
    [InlineData(null)]
    public void CatalogWithABadBundleNameIsRefused(string name)
    {
        Assert.Null(BundleCatalog.Parse(CatalogJson(name), out var error));
        Assert.Contains("badly", error);
    }

    [Theory]
    [InlineData("[\"../up\"]")]
    [InlineData("[\"a/b\"]")]
    [InlineData("[3]")]
    public void CatalogWithABadDependencyNameIsRefused(string deps)
    {
        Assert.Null(BundleCatalog.Parse(CatalogJson("ok", deps: deps), out var error));
        Assert.Contains("dependency", error);
    }

    /// <summary>
    /// One value is too short, and the other is made of a letter that is no hex digit, so both
    /// length and alphabet count.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz")]
    public void CatalogWithoutAUsableHashIsRefused(string hash) =>
        Assert.Null(BundleCatalog.Parse(CatalogJson("ok", hash), out _));

    /// <summary>
    /// Each row goes wrong one level deeper: no JSON, a root that is no object, "bundles" that is
    /// no list, and a list item that is no object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"bundles\":5}")]
    [InlineData("{\"bundles\":[1]}")]
    public void TextThatIsNoCatalogIsRefusedWithAReason(string json)
    {
        Assert.Null(BundleCatalog.Parse(json, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void CatalogWithADependencyCycleIsRefused()
    {
        // The ring runs a to b to c and back to a, so a check for bundles that name themselves or
        // each other directly would not find it.
        var json = "{\"bundles\":[" +
                   "{\"name\":\"a\",\"hash\":\"" + goodHash + "\",\"dependencies\":[\"b\"]}," +
                   "{\"name\":\"b\",\"hash\":\"" + goodHash + "\",\"dependencies\":[\"c\"]}," +
                   "{\"name\":\"c\",\"hash\":\"" + goodHash + "\",\"dependencies\":[\"a\"]}]}";
        Assert.Null(BundleCatalog.Parse(json, out var error));
        Assert.Contains("cycle", error);
    }

    [Fact]
    public void CatalogRoundTripsAndListsDependenciesOfEveryLevelDeepestFirst()
    {
        var c = new BundleCatalog();
        c.Add("base", goodHash);
        c.Add("mid", goodHash, "base");
        // "mid" is listed before "base" on purpose. The expected answer is still base, mid,
        // because mid needs base, and base appears once although it is reached by two ways.
        c.Add("art.hd", goodHash, "mid", "base");
        c.Add("art.sd", goodHash, "mid");
        var back = BundleCatalog.Parse(c.ToJson(), out var error);
        Assert.Null(error);
        Assert.Equal(["base", "mid", "art.hd", "art.sd"], back.GetAllBundles());
        Assert.Equal(["art.hd", "art.sd"], back.GetAllBundlesWithVariant());
        Assert.Equal(["base", "mid"], back.GetAllDependencies("art.hd"));
        Assert.Empty(back.GetAllDependencies("base"));
        // An unknown name gives an empty list here but null from GetBundleHash, so only the hash
        // tells it from a bundle without dependencies.
        Assert.Empty(back.GetAllDependencies("unknown"));
        Assert.Equal(goodHash, back.GetBundleHash("mid"));
        Assert.Null(back.GetBundleHash("unknown"));
    }

    [Fact]
    public void HashDependsOnPathsAndBytesButNotOnEntryOrder()
    {
        var a = new Dictionary<string, byte[]> { ["x.txt"] = [1, 2], ["y.txt"] = [3] };
        var reordered = new Dictionary<string, byte[]> { ["y.txt"] = [3], ["x.txt"] = [1, 2] };
        var byteChanged = new Dictionary<string, byte[]> { ["x.txt"] = [1, 2], ["y.txt"] = [4] };
        // Moving a byte from one entry to the next must not collide.
        var shifted = new Dictionary<string, byte[]> { ["x.txt"] = [1], ["y.txt"] = [2, 3] };
        var renamed = new Dictionary<string, byte[]> { ["x.txt"] = [1, 2], ["z.txt"] = [3] };
        // A path may hold line breaks and digits: one entry must not pass for two.
        var genuine = new Dictionary<string, byte[]> { ["item.txt"] = "hello"u8.ToArray(), ["scenes/x"] = [] };
        // Suppose a path, its length and its bytes were simply joined with line breaks. The
        // genuine pair would give "item.txt", 5, "hello" followed by "scenes/x", 0, and this
        // single path followed by 0 would give exactly the same text.
        var forged = new Dictionary<string, byte[]> { ["item.txt\n5\nhelloscenes/x"] = [] };
        var h = BundleHash.Compute(a);
        // SHA-256 yields 32 bytes, written as 64 hex digits.
        Assert.Equal(64, h.Length);
        Assert.Equal(h, BundleHash.Compute(reordered));
        Assert.NotEqual(h, BundleHash.Compute(byteChanged));
        Assert.NotEqual(h, BundleHash.Compute(shifted));
        Assert.NotEqual(h, BundleHash.Compute(renamed));
        Assert.NotEqual(BundleHash.Compute(genuine), BundleHash.Compute(forged));
    }

    [Fact]
    public void ZipAndFolderWithTheSameFilesReadAlikeAndFindAssetsByStemOrFileName()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mossden-bundle-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "src", "scenes"));
            File.WriteAllText(Path.Combine(dir, "src", "notes.txt"), "hello");
            // An empty file in a subfolder checks that entries without bytes, and nested ones,
            // survive the round trip through the zip.
            File.WriteAllText(Path.Combine(dir, "src", "scenes", "Garden.scene"), "");
            var fromFolder = BundleSource.ReadFolder(Path.Combine(dir, "src"), out _);
            File.WriteAllBytes(Path.Combine(dir, "b.zip"), BundleSource.WriteZip(fromFolder));
            var fromZip = BundleSource.Read(Path.Combine(dir, "b"), out var error); // ".zip" is found
            Assert.Null(error);
            Assert.Equal(BundleHash.Compute(fromFolder), BundleHash.Compute(fromZip));
            // Paths are relative to the bundle's root and use "/" on every platform, or the hash
            // would differ between systems. They are sorted here because a dictionary promises no
            // order.
            Assert.Equal(["notes.txt", "scenes/Garden.scene"], fromZip.Keys.Order(StringComparer.Ordinal));

            var bundle = BundleFetchTests.Make("b", fromZip);
            Assert.Equal("hello", bundle.LoadAsset("notes"));
            Assert.Equal("hello", bundle.LoadAsset("notes.txt"));
            // Scenes are listed by stem, without folder or ending.
            Assert.Equal(["Garden"], bundle.GetAllScenePaths());
            Assert.Null(bundle.LoadAsset("missing"));
            var kept = bundle.LoadAsset("notes");
            // After Unload(false) the bundle finds nothing more, but text already loaded from it
            // stays usable.
            bundle.Unload(false);
            Assert.Null(bundle.LoadAsset("notes"));
            Assert.Equal("hello", kept);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The empty array stands for a file of no bytes, which must give the same error as junk and
    /// not an empty bundle.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void AFileThatIsNoZipIsAnError(byte[] junk)
    {
        Assert.Null(BundleSource.ReadZip(junk, "junk", out var error));
        Assert.Contains("not a readable archive", error);
    }

    [Fact]
    public void MissingLocationIsAnError()
    {
        Assert.Null(BundleSource.Read(Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid().ToString("N")), out var error));
        Assert.StartsWith("Bundle not found", error);
    }
}
