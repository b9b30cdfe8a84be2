using System.Numerics;

namespace Engine.UI;

/// <summary>One vertex of UI geometry: a position in the graphic's local space, a texture coordinate (v down) and a colour.</summary>
internal struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public byte R, G, B, A;
}

/// <summary>
/// Quads a graphic emits for one draw, in its rect transform's local space: every four vertices
/// make one quad (drawn as the triangles 0-1-2 and 0-2-3; a triangle repeats its last vertex),
/// which is the shape Raylib's batch takes. One mesh is reused for every graphic, so drawing
/// allocates nothing once it has grown.
/// </summary>
internal sealed class UiMesh
{
    UiVertex[] vertices = new UiVertex[256];

    public int Count { get; private set; }
    public UiVertex[] Vertices => vertices;

    public void Clear() => Count = 0;

    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        Reserve(4);
        vertices[Count++] = a;
        vertices[Count++] = b;
        vertices[Count++] = c;
        vertices[Count++] = c;
    }

    /// <summary>A quad from its corners (lower-left, upper-left, upper-right, lower-right) and their texture coordinates.</summary>
    public void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        Reserve(4);
        vertices[Count++] = Make(p0, uv0, color);
        vertices[Count++] = Make(p1, uv1, color);
        vertices[Count++] = Make(p2, uv2, color);
        vertices[Count++] = Make(p3, uv3, color);
    }

    /// <summary>An axis-aligned quad; <paramref name="uvMin"/> is the texture coordinate of the upper-left corner.</summary>
    public void AddRect(Rect r, Vector2 uvMin, Vector2 uvMax, Color color) =>
        AddQuad(new Vector2(r.XMin, r.YMin), new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMax), new Vector2(r.XMax, r.YMin),
            new Vector2(uvMin.X, uvMax.Y), uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, color);

    public static UiVertex Make(Vector2 position, Vector2 uv, Color color) => new()
    {
        Position = position,
        Uv = uv,
        R = ToByte(color.R),
        G = ToByte(color.G),
        B = ToByte(color.B),
        A = ToByte(color.A),
    };

    /// <summary>Moves every vertex from <paramref name="start"/> on by an offset (outline copies).</summary>
    public void Offset(int start, Vector2 offset)
    {
        for (int i = start; i < Count; i++) vertices[i].Position += offset;
    }

    /// <summary>Copies vertices [start, start+count) to the end, shifted and recoloured (outline copies).</summary>
    public void AppendCopy(int start, int count, Vector2 offset, Color color)
    {
        Reserve(count);
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B);
        for (int i = 0; i < count; i++)
        {
            var v = vertices[start + i];
            v.Position += offset;
            v.A = (byte)(v.A * color.A + 0.5f);
            v.R = r; v.G = g; v.B = b;
            vertices[Count++] = v;
        }
    }

    static byte ToByte(float c) => (byte)(Math.Clamp(c, 0f, 1f) * 255f + 0.5f);

    void Reserve(int more)
    {
        if (Count + more <= vertices.Length) return;
        Array.Resize(ref vertices, Math.Max(Count + more, vertices.Length * 2));
    }
}
