/*
 * Sets up one ball and dresses it in the current skin. Start caches the renderer and mesh filter,
 * registers the ball with TotalControl, then calls UpdateSkin, which can run again later to
 * repaint.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>A ball of the level, held in the board's plane: it moves in x and y and turns only about z.</summary>
public sealed class Balls : Behaviour
{
    public const string ColourTag = "colorball";
    public const string GreyTag = "emptyball";

    public const RigidbodyConstraints PlaneConstraints =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    public bool InBasket;
    [Engine.Levels.Transient] public MeshFilter? meshFilter;
    [Engine.Levels.Transient] public Renderer? render;

    /// <summary>
    /// Read from the tag on each call, so ColoringBalls turns a grey ball coloured just by changing
    /// its tag.
    /// </summary>
    public bool IsColoured => GameObject.Tag == ColourTag;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.Constraints = PlaneConstraints;
        meshFilter = GetComponent<MeshFilter>();
        render = GetComponent<MeshRenderer>();
        TotalControl.Instance?.AddBall(this);
        // Must follow the two lookups above, since UpdateSkin silently does nothing while either
        // reference is null.
        UpdateSkin();
    }

    public void UpdateSkin()
    {
        var skin = TotalControl.Instance?.curSkinController;
        if (skin != null && render != null && meshFilter != null) skin.UpdateSkin(render, meshFilter, IsColoured);
    }
}
