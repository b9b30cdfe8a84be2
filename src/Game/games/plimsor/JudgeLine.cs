using System.Numerics;
using Engine;
using Engine.Rendering3D;
using GameKit;

namespace Plimsor;

/// <summary>The bar across the container: red while any piece touches it, white otherwise.</summary>
public sealed class JudgeLine : Behaviour
{
    public const string LayerName = "JudgeLine";
    static readonly Color White = new(1f, 1f, 1f, 1f);
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Vector3 pos;
    public Map map = new();
    public Material? material;
    /// <summary>The bar's picture (its collider stays on this object).</summary>
    public MeshRenderer? bar;

    protected override void Start()
    {
        if (bar != null)
        {
            material = bar.Material;
            material.Color = White;
        }
        int layer = GameLayers.Layer(LayerName);
        if (GameObject.Layer != layer) GameObject.Layer = layer;
    }

    protected override void Update()
    {
        if (material == null) return;
        var want = AnyTouching(Cube.cubes) || AnyTouching(PresetCube.presetCubes) ? Red : White;
        var now = material.Color;
        float d = (want.R - now.R) * (want.R - now.R) + (want.G - now.G) * (want.G - now.G)
                + (want.B - now.B) * (want.B - now.B) + (want.A - now.A) * (want.A - now.A);
        if (d >= 1e-10f) material.Color = want;
    }

    static bool AnyTouching<T>(List<T> pieces) where T : Cube
    {
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].isTouch) return true;
        return false;
    }

    /// <summary>Stretches the bar and its trigger across a container of that width.</summary>
    public void Span(float width)
    {
        var t = Transform;
        t.LocalScale = new Vector3(width, t.LocalScale.Y, t.LocalScale.Z);
    }
}
