/// <summary>Which kind of level list the current level group comes from; bit 0 picks base or extended.</summary>
public enum LevelMenuType
{
    BaseLevels = 0,
    ExtendLevels = 1,
    BaseItemLevels = 2,
    ExtendItemLevels = 3,
}
