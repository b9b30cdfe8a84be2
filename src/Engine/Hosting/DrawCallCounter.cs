using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Counts the GL draw calls and triangles of each frame, for the window benchmark: Raylib
/// reaches GL through its loader's function pointers, and this puts a counting function in
/// front of each draw entry point. Installed per window (the loader fills the pointers anew when
/// a window opens); where the pointers cannot be found the counts stay at zero.
/// </summary>
internal static unsafe class DrawCallCounter
{
    const uint Triangles = 4, TriangleStrip = 5, TriangleFan = 6;

    static delegate* unmanaged[Cdecl]<uint, int, int, void> drawArrays;
    static delegate* unmanaged[Cdecl]<uint, int, uint, void*, void> drawElements;
    static delegate* unmanaged[Cdecl]<uint, int, int, int, void> drawArraysInstanced;
    static delegate* unmanaged[Cdecl]<uint, int, uint, void*, int, void> drawElementsInstanced;
    static long calls, triangles;

    public static bool IsInstalled { get; private set; }

    /// <summary>Draw calls since the last <see cref="Take"/>.</summary>
    public static long Calls => calls;

    /// <summary>Takes the counts since the last call and starts again from zero.</summary>
    public static (long Calls, long Triangles) Take()
    {
        var result = (calls, triangles);
        calls = triangles = 0;
        return result;
    }

    /// <summary>Installs the counter on the open window's GL pointers; false when they cannot be found.</summary>
    public static bool Install()
    {
        var arrays = (void**)RaylibSymbols.Find("glad_glDrawArrays");
        var elements = (void**)RaylibSymbols.Find("glad_glDrawElements");
        var arraysInstanced = (void**)RaylibSymbols.Find("glad_glDrawArraysInstanced");
        var elementsInstanced = (void**)RaylibSymbols.Find("glad_glDrawElementsInstanced");
        if (arrays == null || elements == null || *arrays == null || *elements == null) return false;
        drawArrays = (delegate* unmanaged[Cdecl]<uint, int, int, void>)*arrays;
        drawElements = (delegate* unmanaged[Cdecl]<uint, int, uint, void*, void>)*elements;
        *arrays = (delegate* unmanaged[Cdecl]<uint, int, int, void>)&DrawArrays;
        *elements = (delegate* unmanaged[Cdecl]<uint, int, uint, void*, void>)&DrawElements;
        if (arraysInstanced != null && *arraysInstanced != null)
        {
            drawArraysInstanced = (delegate* unmanaged[Cdecl]<uint, int, int, int, void>)*arraysInstanced;
            *arraysInstanced = (delegate* unmanaged[Cdecl]<uint, int, int, int, void>)&DrawArraysInstanced;
        }
        if (elementsInstanced != null && *elementsInstanced != null)
        {
            drawElementsInstanced = (delegate* unmanaged[Cdecl]<uint, int, uint, void*, int, void>)*elementsInstanced;
            *elementsInstanced = (delegate* unmanaged[Cdecl]<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
        }
        calls = triangles = 0;
        IsInstalled = true;
        return true;
    }

    /// <summary>Forgets the counter; the window (and its GL pointers) is gone.</summary>
    public static void Reset()
    {
        IsInstalled = false;
        drawArrays = null;
        drawElements = null;
        drawArraysInstanced = null;
        drawElementsInstanced = null;
    }

    static long TrianglesOf(uint mode, int count) => mode switch
    {
        Triangles => count / 3,
        TriangleStrip or TriangleFan => Math.Max(0, count - 2),
        _ => 0,
    };

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void DrawArrays(uint mode, int first, int count)
    {
        calls++;
        triangles += TrianglesOf(mode, count);
        drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        calls++;
        triangles += TrianglesOf(mode, count);
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        calls++;
        triangles += TrianglesOf(mode, count) * instances;
        drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        calls++;
        triangles += TrianglesOf(mode, count) * instances;
        drawElementsInstanced(mode, count, type, indices, instances);
    }
}
