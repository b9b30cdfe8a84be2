namespace Plimsor;

/// <summary>Object kinds of the pools, in the order of the object templates.</summary>
public enum PrefabName
{
    Cube01 = 0,
    Cube02 = 1,
    Cube03 = 2,
    Cube04 = 3,
    Cube05 = 4,
    Cube06 = 5,
    Cube07 = 6,
    Cube08 = 7,
    Cube09 = 8,
    Cube10 = 9,
    Cube11 = 10,
    Cube12 = 11,
    Wall = 12,
    /// <summary>Level tools only.</summary>
    EditorCube = 13,
    /// <summary>Level tools only.</summary>
    ChooseCube = 14,
    JudgeLine = 15,
}
