/*
 * Wraps a 32-bit layer set that converts to and from int, and keeps one static name table, shared
 * by the whole program, for the lookups between names and numbers.
 */
namespace Mossden.Engine.Physics;

/// <summary>A set of layers (bit n = layer n) used by queries; layers 0..31 can be named.</summary>
public struct LayerMask
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default"; Names[1] = "TransparentFX"; Names[2] = "Ignore Raycast"; Names[4] = "Water"; Names[5] = "UI";
    }

    public int value;

    public LayerMask(int value) { this.value = value; }

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    /// <summary>Names a layer (game set-up).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is >= 0 and < 32) Names[layer] = name;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>The layer of that name, -1 when none.</summary>
    public static int NameToLayer(string name)
    {
        // The first match wins, so a name given to two layers resolves to the lower one.
        for (int i = 0; i < 32; i++) if (Names[i] == name) return i;
        return -1;
    }

    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            // Unknown names add nothing; "Water" and "UI" (4 and 5) give 16 | 32 = 48.
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }

    /// <summary>
    /// The range test is needed because C# takes shift counts modulo 32: layer 32 would read bit 0.
    /// </summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    public override readonly string ToString() => "LayerMask(" + value + ")";
}
