/// <summary>The medal for clearing every level of a group.</summary>
public enum LevelMedalType
{
    SilverMedal = 0,
    GoldMedal = 1,
    None = 2,
}
