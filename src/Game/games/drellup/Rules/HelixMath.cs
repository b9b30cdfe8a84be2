namespace Drellup;

/// <summary>The small formulas of the tower: colour blend, smash pitch, progress and ring geometry.</summary>
public static class HelixMath
{
    /// <summary>Degrees of twist from one platform to the next.</summary>
    public const float PLATFORM_ROTATE_VALUE = 5f;
    /// <summary>Height from one platform to the next.</summary>
    public const float PLATFORM_POSITION_VALUE = 0.5f;
    public const float PITCH_MIN = 1f;
    public const float PITCH_MAX = 2f;

    /// <summary>Where platform i of n sits between the bottom (0) and the top (toward 1).</summary>
    public static float HeightFraction(int index, int count) => count > 0 ? index / (float)count : 0f;

    /// <summary>The smash pitch: about 1 at the top of the tower, 2 at the bottom.</summary>
    public static float DestructPitch(float pitchValue) => PITCH_MAX + (PITCH_MIN - PITCH_MAX) * Math.Clamp(pitchValue, 0f, 1f);

    /// <summary>The progress bar after platform i of n is smashed.</summary>
    public static float Progress(int smashedIndex, int count) => count > 0 ? 1f - smashedIndex / (float)count : 1f;

    /// <summary>Wraps degrees into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>The ring part at a platform-local angle (degrees, part k spans k·360/parts to (k+1)·360/parts).</summary>
    public static int PartAt(float localDegrees, int parts)
    {
        int k = (int)(Wrap360(localDegrees) * parts / 360f);
        return Math.Clamp(k, 0, parts - 1);
    }

    /// <summary>
    /// The platform-local angle under the ball: the ball's fixed world angle, less the tower's
    /// turn and the platform's own twist.
    /// </summary>
    public static float LocalBallAngle(float ballWorldDegrees, float towerYaw, int platformIndex) =>
        Wrap360(ballWorldDegrees - towerYaw - platformIndex * PLATFORM_ROTATE_VALUE);
}
