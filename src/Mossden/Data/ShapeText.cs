namespace Mossden.Data;

/// <summary>One numeric field of a collider text, shared by the two collider records.</summary>
internal static class ShapeText
{
    public static float Field(List<string> pieces, int index, float fallback, string logPrefix)
    {
        string piece = index < pieces.Count ? pieces[index] : null;
        if (ShippedText.TryParseFloat(piece, out float value, out string error)) return value;
        DataHost.Info(logPrefix + error);
        return fallback;
    }
}
