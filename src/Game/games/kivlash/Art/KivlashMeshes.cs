using System.Numerics;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>
/// The board's models, made at run time: line pieces per skin, endpoint models per skin, floor
/// tiles, the frame's corner pieces and the cells' shared shapes.
/// </summary>
public static class KivlashMeshes
{
    /// <summary>One third of a cell: the length of every line piece.</summary>
    const float Third = 1f / 3f;

    /// <summary>
    /// A straight piece a third of a cell long with rounded ends, for a piece drawn at
    /// <paramref name="drawnScale"/>. Local y is its length, local z its height.
    /// </summary>
    public static Mesh Straight(TubeStyle style, Vector3 drawnScale)
    {
        var b = new ShapeBuilder(drawnScale, lyingDown: true);
        style.Full(out var full, out var fullNormals);
        style.Half(out var half, out var halfNormals);
        float h = Third / 2f;
        b.Extrude(new Vector3(0, 0, -h), new Vector3(0, 0, h), full, fullNormals);
        b.Revolve(new Vector3(0, 0, h), half, halfNormals, 0f, 180f, 12);
        b.Revolve(new Vector3(0, 0, -h), half, halfNormals, 180f, 360f, 12);
        return b.Build("LineStraight");
    }

    /// <summary>
    /// The turn at a cell's centre: arms from the centre to the edges of the middle third toward
    /// local +x and local +y, round at the elbow.
    /// </summary>
    public static Mesh Turn(TubeStyle style, Vector3 drawnScale)
    {
        var b = new ShapeBuilder(drawnScale, lyingDown: true);
        style.Full(out var full, out var fullNormals);
        style.Half(out var half, out var halfNormals);
        float h = Third / 2f;
        // World −z becomes local +y once the piece lies down.
        b.Extrude(Vector3.Zero, new Vector3(h, 0, 0), full, fullNormals);
        b.Extrude(Vector3.Zero, new Vector3(0, 0, -h), full, fullNormals);
        b.Revolve(Vector3.Zero, half, halfNormals, 0f, 360f, 24);
        return b.Build("LineTurn");
    }

    // ---- endpoints ------------------------------------------------------------------------

    /// <summary>The height of an endpoint model's top, where its number sits.</summary>
    public static float EndpointTop(EndpointShape shape) => shape switch
    {
        EndpointShape.Puck => 0.16f,
        EndpointShape.Flower => 0.14f,
        EndpointShape.Gem => 0.2f,
        EndpointShape.Ring => 0.05f,
        EndpointShape.Pebble => 0.19f,
        _ => 0.3f,
    };

    public static Mesh Endpoint(EndpointShape shape)
    {
        var b = new ShapeBuilder();
        switch (shape)
        {
            case EndpointShape.Puck:
                Revolve(b, BeveledDisc(0.37f, 0.16f, 0.06f), 48);
                break;
            case EndpointShape.Flower:
                Revolve(b, BeveledDisc(0.4f, 0.14f, 0.05f), 96, a => 0.86f + 0.14f * MathF.Cos(8f * a));
                break;
            case EndpointShape.Gem:
                Revolve(b, Gem(0.4f, 0.2f), 8);
                break;
            case EndpointShape.Ring:
                Revolve(b, Ring(0.38f, 0.25f, 0.13f), 48);
                break;
            case EndpointShape.Pebble:
                Revolve(b, Dome(0.39f, 0.19f), 40, a => 1f + 0.05f * MathF.Cos(2f * a + 0.6f));
                break;
            default:
                Revolve(b, Dome(0.36f, 0.3f), 40);
                break;
        }
        return b.Build("Endpoint" + shape);
    }

    /// <summary>The flat face inside a ring endpoint, where its number sits.</summary>
    public static Mesh RingFace()
    {
        var b = new ShapeBuilder();
        Revolve(b, BeveledDisc(0.27f, 0.05f, 0.015f), 40);
        return b.Build("RingFace");
    }

    /// <summary>A small soft highlight for glossy bubbles.</summary>
    public static Mesh Highlight()
    {
        var b = new ShapeBuilder();
        Revolve(b, Dome(0.08f, 0.03f), 20);
        return b.Build("Highlight");
    }

    readonly record struct Profile(Vector2[] Points, Vector2[] Normals);

    static void Revolve(ShapeBuilder b, Profile p, int segments, Func<float, float>? radius = null) =>
        b.Revolve(Vector3.Zero, p.Points, p.Normals, 0f, 360f, segments, radius);

    /// <summary>A disc with a rounded top edge, from the rim at the floor to the centre of the top.</summary>
    static Profile BeveledDisc(float radius, float height, float bevel)
    {
        var points = new List<Vector2> { new(radius, 0f), new(radius, height - bevel) };
        var normals = new List<Vector2> { Vector2.UnitX, Vector2.UnitX };
        for (int i = 1; i <= 6; i++)
        {
            float a = i / 6f * MathF.PI / 2f;
            points.Add(new Vector2(radius - bevel + bevel * MathF.Cos(a), height - bevel + bevel * MathF.Sin(a)));
            normals.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        points.Add(new Vector2(0f, height));
        normals.Add(Vector2.UnitY);
        return new Profile(points.ToArray(), normals.ToArray());
    }

    /// <summary>A quarter ellipse: a pebble or a bubble.</summary>
    static Profile Dome(float radius, float height)
    {
        var points = new Vector2[13];
        var normals = new Vector2[13];
        for (int i = 0; i <= 12; i++)
        {
            float a = i / 12f * MathF.PI / 2f;
            points[i] = new Vector2(radius * MathF.Cos(a), height * MathF.Sin(a));
            normals[i] = Vector2.Normalize(new Vector2(MathF.Cos(a) / radius, MathF.Sin(a) / height));
        }
        return new Profile(points, normals);
    }

    /// <summary>A cut stone: a short girdle, a crown of facets and a flat table.</summary>
    static Profile Gem(float radius, float height)
    {
        var crown = Vector2.Normalize(new Vector2(height * 0.55f, radius * 0.38f));
        return new Profile(
            [new(radius, 0f), new(radius, height * 0.45f), new(radius, height * 0.45f), new(radius * 0.62f, height), new(radius * 0.62f, height), new(0f, height)],
            [Vector2.UnitX, Vector2.UnitX, crown, crown, Vector2.UnitY, Vector2.UnitY]);
    }

    /// <summary>A rounded ring, from its outer rim over the top to its inner rim.</summary>
    static Profile Ring(float outer, float inner, float height)
    {
        float mid = (outer + inner) / 2f, tube = (outer - inner) / 2f;
        var points = new Vector2[13];
        var normals = new Vector2[13];
        for (int i = 0; i <= 12; i++)
        {
            float a = i / 12f * MathF.PI;
            points[i] = new Vector2(mid + tube * MathF.Cos(a), height * MathF.Sin(a));
            normals[i] = Vector2.Normalize(new Vector2(MathF.Cos(a) / tube, MathF.Sin(a) / height));
        }
        return new Profile(points, normals);
    }

    // ---- floor ----------------------------------------------------------------------------

    /// <summary>A rounded square slab centred on its origin, its top at <paramref name="top"/>.</summary>
    public static Mesh Slab(float halfSize, float corner, float top, float bottom, string name)
    {
        var b = new ShapeBuilder();
        var outline = RoundedSquare(halfSize, corner);
        var topOutline = new Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++) topOutline[i] = new Vector3(outline[i].X, top, outline[i].Y);
        b.Fan(topOutline, Vector3.UnitY);
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var side = new Vector2(q.Y - p.Y, p.X - q.X);
            if (Vector2.Dot(side, (p + q) / 2f) < 0) side = -side;
            var n = Vector3.Normalize(new Vector3(side.X, 0f, side.Y));
            int a = b.Add(new Vector3(p.X, top, p.Y), n);
            int c = b.Add(new Vector3(q.X, top, q.Y), n);
            int d = b.Add(new Vector3(q.X, bottom, q.Y), n);
            int e = b.Add(new Vector3(p.X, bottom, p.Y), n);
            b.Quad(a, c, d, e);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A gilded corner bracket over the frame: two arms from the outer corner at the origin along
    /// −x and −z.
    /// </summary>
    public static Mesh CornerBracket(float arm, float thickness, float height)
    {
        var b = new ShapeBuilder();
        var style = new TubeStyle(thickness, height, 2.4f);
        style.Full(out var full, out var fullNormals);
        style.Half(out var half, out var halfNormals);
        var corner = new Vector3(-thickness / 2f, 0.03f, -thickness / 2f);
        b.Extrude(corner, corner + new Vector3(-arm, 0, 0), full, fullNormals);
        b.Extrude(corner, corner + new Vector3(0, 0, -arm), full, fullNormals);
        b.Revolve(corner, half, halfNormals, 0f, 360f, 24);
        b.Revolve(corner + new Vector3(-arm, 0, 0), half, halfNormals, 90f, 270f, 12);
        b.Revolve(corner + new Vector3(0, 0, -arm), half, halfNormals, 180f, 360f, 12);
        return b.Build("CornerBracket");
    }

    /// <summary>A large flat square facing up, for the backdrop under the board.</summary>
    public static Mesh Backdrop(float halfSize)
    {
        var b = new ShapeBuilder();
        int a = b.Add(new Vector3(-halfSize, 0, -halfSize), Vector3.UnitY, new Vector2(0, 0));
        int c = b.Add(new Vector3(halfSize, 0, -halfSize), Vector3.UnitY, new Vector2(1, 0));
        int d = b.Add(new Vector3(halfSize, 0, halfSize), Vector3.UnitY, new Vector2(1, 1));
        int e = b.Add(new Vector3(-halfSize, 0, halfSize), Vector3.UnitY, new Vector2(0, 1));
        b.Quad(a, c, d, e);
        return b.Build("Backdrop");
    }

    static Vector2[] RoundedSquare(float half, float corner)
    {
        const int steps = 5;
        var points = new List<Vector2>();
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(half - corner, half - corner), new(-half + corner, half - corner),
            new(-half + corner, -half + corner), new(half - corner, -half + corner),
        };
        for (int k = 0; k < 4; k++)
            for (int i = 0; i <= steps; i++)
            {
                float a = (k * 90f + i * 90f / steps) * MathF.PI / 180f;
                points.Add(centres[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * corner);
            }
        return points.ToArray();
    }
}
