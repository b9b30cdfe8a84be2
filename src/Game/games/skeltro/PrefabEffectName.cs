namespace Skeltro;

/// <summary>Effect kinds of the pools, in the order of the effect templates.</summary>
public enum PrefabEffectName
{
    bubble = 0,
    coin = 1,
    goal_red = 2,
    goal_yellow = 3,
    goal_blue = 4,
    goal_green = 5,
    finishSprite = 6,
    graycar = 7,
}
