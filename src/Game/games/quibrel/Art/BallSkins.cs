/*
 * Assembles ball objects from a table of looks. Build takes an index into Looks and hangs a body
 * sphere, optional bands and stars, a highlight and a trail under one root object. Colours go
 * through Paint, which keeps one material per colour and glow pair, so parts and balls of equal
 * colour share it. QuibrelTemplates numbers its ball templates by the same table, so an index
 * means the same look in both.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>The eight ball looks: a body colour, up to two bands around it, a glow and sparkles.</summary>
public static class BallSkins
{
    /// <summary>
    /// Colours are hex strings; a null band is left out and a null Glow sets no emission.
    /// </summary>
    public sealed record Look(string Name, string Body, string? BandA, string? BandB, string? Glow = null, bool Sparkles = false);

    public static readonly Look[] Looks =
    [
        new("Cherry", "#ff3b5c", null, null),
        new("Ocean", "#2f7bff", "#ffffff", null),
        new("Sunny", "#ffc21a", "#ff7a1a", null),
        new("Mint", "#32d49a", "#ffffff", "#ffffff"),
        new("Beach", "#ffffff", "#ff4d4d", "#2f7bff"),
        new("Galaxy", "#5b2bd6", null, null, "#2a0f70", true),
        new("Lava", "#ff5a1f", "#3a1206", null, "#5a1800"),
        new("Frost", "#bfeaff", "#ffffff", "#7fd0ff"),
    ];

    const float Radius = 0.45f;

    static readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

    static Material Paint(string hex, string? glow = null)
    {
        // Ocean's band, Beach's body and every highlight share the key "#ffffff", so changing that
        // material at run time would recolour them all.
        string key = hex + (glow ?? "");
        if (!materials.TryGetValue(key, out var m))
        {
            m = new Material(Shader.Standard, "Quibrel ball " + key) { Color = Color.FromHex(hex) };
            if (glow != null) m.EmissionColor = Color.FromHex(glow);
            materials[key] = m;
        }
        return m;
    }

    public static GameObject Build(int index)
    {
        var look = Looks[index];
        var go = new GameObject("BallSkin");
        var skin = go.AddComponent<BallSkin>();
        QuibrelTemplates.Primitive("Body", go.Transform, PrimitiveType.Sphere, Paint(look.Body, look.Glow), Vector3.Zero, Vector3.One * (Radius * 2f));
        if (look.BandA != null) Band("BandA", go.Transform, look.BandA, Quaternion.Identity);
        // The quarter turn about z stands the second band upright, so it crosses the first instead
        // of covering it.
        if (look.BandB != null) Band("BandB", go.Transform, look.BandB, Euler.ToQuaternion(0f, 0f, 90f));
        if (look.Sparkles)
        {
            var star = Paint("#fff6b0", "#a08a20");
            Vector3[] spots = [new(0.3f, 0.3f, -0.2f), new(-0.25f, 0.15f, -0.33f), new(0.1f, -0.32f, -0.3f), new(-0.3f, -0.2f, 0.25f), new(0.22f, 0.05f, 0.38f)];
            // Only the direction of a spot counts: normalising puts the star's centre at 0.43, and
            // its 0.045 radius lifts it 0.025 out of the 0.45 body.
            foreach (var s in spots)
                QuibrelTemplates.Primitive("Star", go.Transform, PrimitiveType.Sphere, star, Vector3.Normalize(s) * (Radius - 0.02f), Vector3.One * 0.09f);
        }
        // A small highlight on the body, so the roll shows.
        QuibrelTemplates.Primitive("Spot", go.Transform, PrimitiveType.Sphere, Paint("#ffffff"),
            Vector3.Normalize(new Vector3(-0.35f, 0.5f, -0.45f)) * (Radius - 0.03f), Vector3.One * 0.12f);

        var trailGo = new GameObject("Trail", go.Transform);
        var trail = trailGo.AddComponent<TrailRenderer>();
        trail.Time = 0.45f;
        trail.StartWidth = 0.7f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.08f;
        // The trail starts switched off; the BallSkin component gets the reference on the next
        // line.
        trail.Emitting = false;
        skin.trail = trail;
        return go;
    }

    /// <summary>A thin band around the ball's middle.</summary>
    static void Band(string name, Transform parent, string hex, Quaternion rotation)
    {
        // The extra 0.015 of diameter makes the band stand 0.0075 proud of the body, which would
        // otherwise hide it.
        var band = QuibrelTemplates.Primitive(name, parent, PrimitiveType.Cylinder, Paint(hex), Vector3.Zero,
            new Vector3(Radius * 2f + 0.015f, 0.06f, Radius * 2f + 0.015f));
        band.Transform.LocalRotation = rotation;
    }
}
