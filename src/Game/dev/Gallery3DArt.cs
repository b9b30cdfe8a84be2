using System.Numerics;
using Engine;
using Engine.Rendering3D;

/// <summary>Meshes and textures the 3D gallery makes at run time.</summary>
public static class Gallery3DArt
{
    /// <summary>A five-pointed star, <paramref name="depth"/> thick along z, flat-shaded.</summary>
    public static Mesh StarPrism(float outer = 0.7f, float inner = 0.3f, float depth = 0.3f)
    {
        var outline = new Vector2[10];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI / 2f - i * MathF.PI / 5f; // from the top point, clockwise
            float r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        float front = -depth / 2f, back = depth / 2f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Face(vertices, triangles, -Vector3.UnitZ, new Vector3(0, 0, front), new Vector3(a, front), new Vector3(b, front));
            Face(vertices, triangles, Vector3.UnitZ, new Vector3(0, 0, back), new Vector3(a, back), new Vector3(b, back));
            var outward = new Vector3(a.Y - b.Y, b.X - a.X, 0); // the edge turned a quarter to the outside of a clockwise outline
            Face(vertices, triangles, outward, new Vector3(a, front), new Vector3(a, back), new Vector3(b, back));
            Face(vertices, triangles, outward, new Vector3(a, front), new Vector3(b, back), new Vector3(b, front));
        }
        var mesh = new Mesh("Star");
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>One flat triangle, wound clockwise as seen from the side <paramref name="facing"/> points to.</summary>
    static void Face(List<Vector3> vertices, List<int> triangles, Vector3 facing, Vector3 a, Vector3 b, Vector3 c)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0) (b, c) = (c, b);
        int at = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        triangles.Add(at);
        triangles.Add(at + 1);
        triangles.Add(at + 2);
    }

    /// <summary>A picture shading from <paramref name="bottom"/> to <paramref name="top"/>, written pixel by pixel.</summary>
    public static Texture VerticalGradient(Color bottom, Color top, int height = 256)
    {
        var texture = new Texture(4, height, "gradient");
        var pixels = new Color[4 * height];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(bottom, top, y / (height - 1f));
            for (int x = 0; x < 4; x++) pixels[y * 4 + x] = c;
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Two-by-two squares of two colours, for tiling.</summary>
    public static Texture Checker(Color a, Color b, int size = 64)
    {
        var texture = new Texture(size, size, "checker");
        var pixels = new Color[size * size];
        int half = size / 2;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = (x < half) == (y < half) ? a : b;
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A crate face: a light board with a darker frame; tinted per box.</summary>
    public static Texture Crate(int size = 64)
    {
        var texture = new Texture(size, size, "crate");
        var pixels = new Color[size * size];
        int frame = size / 8;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edge = x < frame || y < frame || x >= size - frame || y >= size - frame;
                bool plank = !edge && (y / (size / 4)) % 2 == 0;
                float v = edge ? 0.55f : plank ? 1f : 0.9f;
                pixels[y * size + x] = new Color(v, v, v);
            }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
