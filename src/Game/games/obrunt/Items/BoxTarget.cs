using System.Numerics;
using Engine;

namespace Obrunt;

/// <summary>
/// A target's view: a well as deep as the boxes it needs, one layer per box, with one bottom
/// marker per skin. A marker's local height is the depth of one layer.
/// </summary>
public sealed class BoxTarget : Behaviour
{
    /// <summary>Scaled to the need along y, so the well and its markers are that many layers deep.</summary>
    public Transform well = null!;
    public Transform[] targets = [];
    int shown;

    public void Init(int need)
    {
        need = Math.Max(1, need);
        well.LocalScale = new Vector3(1f, need, 1f);
        // The marker keeps its thickness however deep the well is.
        foreach (var marker in targets) marker.LocalScale = new Vector3(1f, 1f / need, 1f);
    }

    public void ChangeSkin(int skin)
    {
        shown = ObruntSkins.Known(skin, targets.Length);
        for (int i = 0; i < targets.Length; i++) targets[i].GameObject.SetActive(i == shown);
    }

    /// <summary>The height, in the board's space, a box rests at <paramref name="layer"/> layers down.</summary>
    public float LayerHeight(int layer) => targets.Length == 0 ? 0f : targets[shown].LocalPosition.Y * layer;

    public int ShownSkin() => shown;
}
