namespace Framework;

/// <summary>
/// How a store's product ids meet the shell's skin table: character skins are ids 1 up to
/// <see cref="CharacterIdsBelow"/> − 1 at shell index id − 1 of kind 0; environment skins are
/// ids from <see cref="EnvironmentIdsFrom"/> at index id − <see cref="EnvironmentIndexOffset"/>
/// of kind 1. Ids in between have no shell skin.
/// </summary>
public sealed record ShellSkinMapping(int CharacterIdsBelow, int EnvironmentIdsFrom, int EnvironmentIndexOffset)
{
    public const int CharacterKind = 0;
    public const int EnvironmentKind = 1;

    /// <summary>The shell skin of an unlocked product id; false for an id without one.</summary>
    public bool TryMapUnlocked(int id, out int kind, out int index)
    {
        if (id < CharacterIdsBelow)
        {
            kind = CharacterKind;
            index = id - 1;
            return true;
        }
        if (id >= EnvironmentIdsFrom)
        {
            kind = EnvironmentKind;
            index = id - EnvironmentIndexOffset;
            return true;
        }
        kind = index = -1;
        return false;
    }

    /// <summary>The shell index of the selected character skin.</summary>
    public int CharacterIndex(int selectedCharacterId) => selectedCharacterId - 1;

    /// <summary>The shell index of the selected environment skin; false when that id has no shell skin.</summary>
    public bool TryEnvironmentIndex(int selectedEnvironmentId, out int index)
    {
        index = selectedEnvironmentId - EnvironmentIndexOffset;
        return selectedEnvironmentId >= EnvironmentIdsFrom;
    }
}
