using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>The paint mark on a painted cell, with its splash.</summary>
public sealed class PaintedCell : Behaviour
{
    public ParticleSystem? particle;

    public void Init()
    {
        if (particle == null) return;
        particle.StartColor = ColorController.instance != null ? ColorController.GetSelectedPreset().splashParticleColor : Color.White;
        particle.Play();
    }
}
