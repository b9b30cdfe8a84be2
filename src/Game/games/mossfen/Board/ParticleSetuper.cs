using Engine;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>On every particle effect: takes the jelly colour's material for all its particle renderers.</summary>
public sealed class ParticleSetuper : Behaviour
{
    public List<GameObject> particleObjects = new();
    public readonly List<ParticleSystem> renderers = new();

    protected override void Awake()
    {
        foreach (var go in particleObjects)
            if (go.GetComponent<ParticleSystem>() is { } system) renderers.Add(system);
    }

    public void SetMaterial(Material? material)
    {
        if (material == null) return;
        foreach (var r in renderers)
        {
            r.SharedMaterial = material;
            r.Play();
        }
    }
}
