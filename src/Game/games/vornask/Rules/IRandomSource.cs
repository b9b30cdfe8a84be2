namespace Vornask;

/// <summary>Where the fight draws its tie-breaks: the app's random source in play, a script in the solver and tests.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max).</summary>
    int Range(int min, int max);
}
