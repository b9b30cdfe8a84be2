using System.Text.Json.Serialization;
using Engine;

/// <summary>One skin of a mini-game's skin table; the designer sets the icon and the type.</summary>
public sealed class SkinData
{
    /// <summary>Sprite name of the skin's picture in the store.</summary>
    public string icon = "";
    /// <summary>Index of the skin's type in its table.</summary>
    public int skinType;

    [JsonIgnore] public bool isLock = true;
    /// <summary>Index of the skin in its table.</summary>
    [JsonIgnore] public int id;

    [JsonIgnore] public bool IsLock => isLock;
    [JsonIgnore] public int ID => id;

    [JsonIgnore] public Sprite Icon => Sprites.Get(icon);
}
