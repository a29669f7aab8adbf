using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mossden.Engine.Backends;

/// <summary>
/// rlgl's per-vertex calls, bound without the full managed-to-native transition: each only stores a few numbers
/// in the batch (a full batch is flushed by the checks before a quad, not here), and a frame makes tens of
/// thousands of them.
/// </summary>
internal static class RlglVertices
{
    [DllImport(Rlgl.NativeLibName, EntryPoint = "rlVertex2f"), SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);

    [DllImport(Rlgl.NativeLibName, EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);

    [DllImport(Rlgl.NativeLibName, EntryPoint = "rlColor4ub"), SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);
}
