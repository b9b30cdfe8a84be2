using Engine;
using Engine.Rendering3D;

/// <summary>Parks its effect object once nothing in it plays any more, looking every 0.1 s.</summary>
public sealed class ParticleDisabler : Behaviour
{
    const float CheckInterval = 0.1f;

    public ParticleSystem? ps;
    float nextCheck;

    protected override void OnEnable() => nextCheck = CheckInterval;

    protected override void Update()
    {
        nextCheck -= Time.DeltaTime;
        if (nextCheck > 0f) return;
        nextCheck = CheckInterval;
        if (!ParticleSystem.IsAnyPlaying(GameObject)) GameObject.SetActive(false);
    }
}
