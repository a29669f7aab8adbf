namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// Bundle names: a base name, optionally "." and a variant. Names come from a downloaded catalog and
/// become file names in the cache, so only letters, digits, ".", "_" and "-" are allowed, with no "..",
/// no leading or trailing "." and no separators: no name can point outside its folder.
/// </summary>
public static class BundleName
{
    public const int maxLength = 128;

    public static bool IsValid(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > maxLength) return false;
        if (name[0] == '.' || name[^1] == '.' || name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (var c in name)
        {
            bool ok = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '.' or '_' or '-';
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>The part before the first "." (the whole name when it has none).</summary>
    public static string BaseName(string name)
    {
        if (name == null) return null;
        int dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>The part after the first ".", or "" when there is no variant.</summary>
    public static string Variant(string name)
    {
        if (name == null) return "";
        int dot = name.IndexOf('.');
        return dot < 0 ? "" : name[(dot + 1)..];
    }

    /// <summary>A SHA-256 in hex: exactly 64 hex digits.</summary>
    public static bool IsValidHash(string hash)
    {
        if (hash == null || hash.Length != 64) return false;
        foreach (var c in hash)
            if (!Uri.IsHexDigit(c)) return false;
        return true;
    }
}
