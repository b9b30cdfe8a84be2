using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>On every endpoint: one model per skin, of which only the current skin's shows.</summary>
public sealed class LineBoxController : Behaviour
{
    /// <summary>One model renderer per skin, in skin order.</summary>
    public List<MeshRenderer> renderers = new();

    public void ChangeSkin()
    {
        int s = ColorController.instance?.CurrentSkin ?? 0;
        foreach (var r in renderers) r.GameObject.SetActive(false);
        if ((uint)s < (uint)renderers.Count) renderers[s].GameObject.SetActive(true);
    }
}
