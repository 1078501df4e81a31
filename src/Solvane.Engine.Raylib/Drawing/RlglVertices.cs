using System.Runtime.InteropServices;
using Raylib_cs;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Raylib's per-vertex calls (position, texture coordinate, colour) without the runtime's GC transition. They only
/// store a few numbers in raylib's batch and never block or call back, which is the case the runtime allows skipping
/// the transition for; a UI frame makes tens of thousands of them. Falls back to Raylib-cs's own calls if the library
/// lacks the exports.
/// </summary>
internal static unsafe class RlglVertices
{
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> VertexPointer;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> TexCoordPointer;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> ColorPointer;

    static RlglVertices()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "rlVertex2f", out var vertex)
            && NativeLibrary.TryGetExport(library, "rlTexCoord2f", out var texCoord)
            && NativeLibrary.TryGetExport(library, "rlColor4ub", out var color))
        {
            VertexPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)vertex;
            TexCoordPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)texCoord;
            ColorPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)color;
        }
    }

    public static bool IsFast => VertexPointer != null;

    public static void Vertex(float x, float y)
    {
        if (VertexPointer != null)
            VertexPointer(x, y);
        else
            Rlgl.Vertex2f(x, y);
    }

    public static void TexCoord(float u, float v)
    {
        if (TexCoordPointer != null)
            TexCoordPointer(u, v);
        else
            Rlgl.TexCoord2f(u, v);
    }

    public static void Color(byte r, byte g, byte b, byte a)
    {
        if (ColorPointer != null)
            ColorPointer(r, g, b, a);
        else
            Rlgl.Color4ub(r, g, b, a);
    }
}
