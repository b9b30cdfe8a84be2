using Engine;

namespace Tesquor;

/// <summary>On a box model: dresses it in the current skin.</summary>
public sealed class BoxController : Behaviour
{
    public void ChangeSkin()
    {
        var colors = ColorController.instance;
        colors?.SetBlockSkinAndColor(GameObject, colors.SkinId, 0);
    }
}
