namespace Drellup;

/// <summary>The tower as the ball's rules see it: the top live platform, what lies under the ball, and the smash.</summary>
public interface IHelixTower
{
    /// <summary>The top live platform's index, or -1 when none is left.</summary>
    int Top { get; }
    /// <summary>An obstacle part of the platform lies under the ball.</summary>
    bool ObstacleUnderBall(int platform);
    /// <summary>The top platform is smashed: it leaves the live stack.</summary>
    void Destruct(int platform);
}
