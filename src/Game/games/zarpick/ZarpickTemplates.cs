/*
 * Registers three one-shot particle effects with the template registry, each under a string key
 * and as a factory, so nothing is built at registration. The two puffs differ only in the numbers
 * given to Burst; the blast combines two bursts, one parented to the other. ZarpickScene.Register
 * calls Register before it registers the scene itself.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>The effect templates the level's components make copies of.</summary>
public static class ZarpickTemplates
{
    public const string ColourPuff = "Zarpick/ColourPuff";
    public const string LostPuff = "Zarpick/LostPuff";
    public const string Blast = "Zarpick/Blast";

    public static void Register()
    {
        Templates.Register(ColourPuff, () => Burst("ColourPuff", Color.White, 26, 0.6f, 2.2f, 0.24f));
        Templates.Register(LostPuff, () => Burst("LostPuff", Color.FromHex("#6b7078"), 26, 0.7f, 2.4f, 0.26f));
        Templates.Register(Blast, BuildBlast);
    }

    /// <summary>
    /// The emission rate is zero and looping is off, so all count particles leave at time 0 and the
    /// effect plays once. The life, speed and size given are upper limits: a life of 0.6 yields
    /// lifetimes from 0.36 to 0.6 seconds.
    /// </summary>
    static GameObject Burst(string name, Color color, int count, float life, float speed, float size)
    {
        var go = new GameObject(name);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.SharedMaterial = new Material(Shader.Unlit, "Zarpick " + name) { Color = Color.White, RenderQueue = RenderQueue.Transparent };
        sparks.Looping = false;
        sparks.Duration = 0.2f;
        sparks.RateOverTime = 0f;
        sparks.AddBurst(0f, count);
        sparks.StartColor = color;
        sparks.StartLifetime = new MinMax(life * 0.6f, life);
        sparks.StartSpeed = new MinMax(speed * 0.5f, speed);
        sparks.StartSize = new MinMax(size * 0.6f, size);
        sparks.SizeOverLifetimeEnd = 0.1f;
        sparks.GravityModifier = 0.3f;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.3f;
        sparks.PlayOnAwake = true;
        return go;
    }

    /// <summary>A bomb's blast: a hot flash of sparks and a ring of dark smoke.</summary>
    static GameObject BuildBlast()
    {
        var go = Burst("Blast", Color.FromHex("#ffb347"), 40, 0.7f, 6f, 0.3f);
        // Burst adds a ParticleSystem to the object it returns, so the lookup cannot be null.
        go.GetComponent<ParticleSystem>()!.Additive = true;
        var smoke = Burst("Smoke", Color.FromHex("#3b3d44"), 24, 1.2f, 2.5f, 0.5f);
        // As a child of the flash, the smoke moves with it; both systems play on awake, so no code
        // has to start the smoke.
        smoke.Transform.SetParent(go.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        return go;
    }
}
