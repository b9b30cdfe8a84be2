namespace Quibrel;

/// <summary>
/// The coin sound's rising pitch: a pick-up within 0.05 s of the last plays nothing; within
/// 0.15 s it plays 0.05 higher; later it starts again at 1.
/// </summary>
public sealed class CoinPitch
{
    public const float Silence = 0.05f;
    public const float Run = 0.15f;
    public const float Step = 0.05f;

    public float lastCoinPickupTime;
    public float coinPitch = 1f;

    public void Reset(float now)
    {
        coinPitch = 1f;
        lastCoinPickupTime = now;
    }

    /// <summary>False when the pick-up at time t plays no sound; otherwise the pitch it plays at.</summary>
    public bool Next(float t, out float pitch)
    {
        pitch = coinPitch;
        float since = t - lastCoinPickupTime;
        if (since < Silence) return false;
        coinPitch = since <= Run ? coinPitch + Step : 1f;
        lastCoinPickupTime = t;
        pitch = coinPitch;
        return true;
    }
}
