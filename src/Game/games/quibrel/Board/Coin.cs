using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>A pooled coin on a floor cell: it spins until the ball picks it up, then bursts and goes back to its pool.</summary>
public sealed class Coin : Behaviour
{
    public const string CoinTag = "Coin";
    const float SpinDegreesPerSecond = 140f;

    public ParticleSystem? pickUpParticle;
    public MeshRenderer? meshRenderer;

    public Int2 Position { get; private set; }
    public bool Collecting { get; private set; }

    float spin;
    DelayHandle? returning;

    public void Init(Int2 position)
    {
        // A coin taken again from its pool before its last pick-up finished must not be put away by it.
        returning?.Cancel();
        returning = null;
        Position = position;
        Collecting = false;
        Transform.Position = new Vector3(position.x + 0.5f, 0.5f, position.y + 0.5f);
        if (meshRenderer != null) meshRenderer.Enabled = true;
        spin = (position.x * 37 + position.y * 53) % 360;
    }

    protected override void Update()
    {
        if (Collecting || meshRenderer == null) return;
        spin = (spin + SpinDegreesPerSecond * Time.DeltaTime) % 360f;
        meshRenderer.Transform.LocalRotation = Euler.ToQuaternion(0f, spin, 0f);
    }

    public void Collect()
    {
        if (Collecting) return;
        Collecting = true;
        if (meshRenderer != null) meshRenderer.Enabled = false;
        pickUpParticle?.Play();
        GameAudioController.PlayPickingCoinAudio();
        returning = Scheduler.Delay(0.5f, PutAway);
    }

    void PutAway()
    {
        returning = null;
        if (!EngineObject.Alive(GameObject)) return;
        GameObject.SetActive(false);
        if (meshRenderer != null) meshRenderer.Enabled = true;
    }
}
