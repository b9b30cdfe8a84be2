using Engine;
using Engine.UI;

/// <summary>One cell of the skin store's grid.</summary>
public sealed class SkinItem : Behaviour
{
    public const string TemplateName = "SkinItem";

    public Image icon = null!;
    public Image lockImage = null!;
    public int id;
    /// <summary>The cell's button; the store binds it.</summary>
    public Button button = null!;

    public int ID => id;
}
