using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>
/// The physical jelly body of small boards: four top bones on springs hung over a base that rides
/// the cell, and a slab mesh bent by them, so a slide drags the top after it and a hit bounces it.
/// </summary>
public sealed class JellyBehaviour : Behaviour
{
    /// <summary>Where the base sits on the cell's graphics holder.</summary>
    public const float BaseHeight = 0.476f;

    public MeshRenderer rendererRef = null!;
    public Rigidbody[] topBonesRigidbodies = [];
    public Transform followingBaseTransform = null!;
    public Vector3[]? defaultBonesPositions;

    static readonly Vector3 BaseOffset = new(0f, BaseHeight, 0f);

    protected override void OnEnable()
    {
        if (defaultBonesPositions != null) return;
        defaultBonesPositions = new Vector3[topBonesRigidbodies.Length];
        for (int i = 0; i < topBonesRigidbodies.Length; i++) defaultBonesPositions[i] = topBonesRigidbodies[i].Transform.LocalPosition;
    }

    public void Init(Transform graphicsHolder, ColorId cellColor)
    {
        followingBaseTransform.SetParent(graphicsHolder, false);
        followingBaseTransform.LocalPosition = BaseOffset;
        foreach (var bone in topBonesRigidbodies) bone.IsKinematic = false;
        rendererRef.SharedMaterial = ColorsController.GetColorMaterial(cellColor);
    }

    /// <summary>Every top bone pushed up and to a random side.</summary>
    public void Bounce()
    {
        foreach (var bone in topBonesRigidbodies)
            bone.AddForce(new Vector3(Rng.Range(-150f, 150f), Rng.Range(100f, 200f), Rng.Range(-150f, 150f)));
    }

    /// <summary>Shrinks the body toward its base for the hide animation (1: full size).</summary>
    public void SetShrink(float scale)
    {
        if (defaultBonesPositions == null) return;
        for (int i = 0; i < topBonesRigidbodies.Length; i++)
        {
            var bone = topBonesRigidbodies[i];
            bone.IsKinematic = true;
            var rest = followingBaseTransform.Position + (defaultBonesPositions[i] - BaseOffset) * scale;
            bone.Transform.Position = rest;
        }
    }

    /// <summary>Back to the pool's pose: bones still at their first places, the base home, the body off.</summary>
    public void Disable()
    {
        if (defaultBonesPositions != null)
            for (int i = 0; i < topBonesRigidbodies.Length; i++)
            {
                topBonesRigidbodies[i].IsKinematic = true;
                topBonesRigidbodies[i].Transform.LocalPosition = defaultBonesPositions[i];
            }
        followingBaseTransform.SetParent(Transform, false);
        followingBaseTransform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
    }
}
