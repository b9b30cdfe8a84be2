/*
 * Dresses a pooled ring for its place in the tower, tags which parts are obstacles, and plays the
 * smash and the bounce. LevelController takes a copy from its pool and calls Init, which puts the
 * parts back in place and dresses them from the level's bytes. DestructObject later throws them
 * apart and, once the flight ends, deactivates the ring, which is what makes PoolSimple see it as
 * free again. The arrays filled by Collect run parallel to platformParts, so Init has to come
 * before a smash.
 */
using System.Numerics;
using Drellup;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

/// <summary>
/// One ring of the tower: its parts, dressed from the level's bytes as normal (tinted) or
/// obstacle, the smash that throws them apart and the bounce.
/// </summary>
public sealed class Platform : Behaviour
{
    /// <summary>
    /// The tag, not the material, decides the rules: LevelController.CheckPlatformGround compares
    /// the tag of the part under the ball with this string.
    /// </summary>
    public const string ObstacleTag = "Obstacle";
    public const string UntaggedTag = "Untagged";
    public static readonly Vector3 SCALE_POSITION = new(1.4f, 1f, 1.4f);
    const float FlyDistance = 10f;
    const float FlyTime = 1f;
    const float SpinTime = 0.4f;
    const float BounceTime = 0.15f;

    public GameObject[] platformParts = [];

    public int platformIndex;
    public MeshRenderer[] platformRenderer = [];
    public Vector3[] defaultPositions = [];
    public Quaternion[] defaultRotations = [];
    /// <summary>
    /// Null until Collect has run; Init takes that as the sign that the parts are not recorded yet.
    /// </summary>
    public MaterialPropertyBlock? materialPropertyBlock;
    public float pitchValue;
    public float defaultScale = 1f;
    public PlatformTweenHolder[] destructPlatformTweenHolder = [];

    TweenHandle bounceTween;
    Action? deactivate;
    static readonly System.Random Random = new();

    /// <summary>
    /// Only the width follows the given scale; the ring's height stays 1.
    /// </summary>
    public Vector3 DefaultScaleVector3 => new(defaultScale, 1f, defaultScale);
    public int PartCount => platformParts.Length;

    public void Init(int platformIndex, byte[] elements, Color platformColor, float pitchValue, float scale, Material defaultMaterial, Material obstacleMaterial)
    {
        if (materialPropertyBlock == null) Collect();
        defaultScale = scale;
        this.pitchValue = pitchValue;
        this.platformIndex = platformIndex;
        // A copy can come back while its old smash is unfinished, because ReturnToPoolEverything
        // deactivates rings in mid-flight. A tween left running would pull parts off the poses set
        // below, and part 0's completion would switch the reused ring off.
        for (int k = 0; k < destructPlatformTweenHolder.Length; k++) destructPlatformTweenHolder[k].Kill();
        bounceTween.Kill();
        for (int k = 0; k < platformParts.Length; k++)
        {
            platformParts[k].Transform.SetLocalPositionAndRotation(defaultPositions[k], defaultRotations[k]);
            platformParts[k].SetActive(true);
        }
        Transform.LocalScale = DefaultScaleVector3;
        // The shorter length wins, so neither array is read past its end; parts beyond the bytes
        // keep the material and tag they had.
        int count = Math.Min(elements.Length, platformParts.Length);
        for (int k = 0; k < count; k++)
        {
            var part = platformParts[k];
            var renderer = platformRenderer[k];
            if (elements[k] == LevelBytes.Obstacle)
            {
                // A reused part may still carry the tint of its last ring, which would otherwise
                // stay on top of the obstacle material.
                if (renderer.HasPropertyBlock) renderer.SetPropertyBlock(null);
                renderer.SharedMaterial = obstacleMaterial;
                part.Tag = ObstacleTag;
            }
            else if (elements[k] == LevelBytes.Normal)
            {
                renderer.SharedMaterial = defaultMaterial;
                materialPropertyBlock!.SetColor("_Tint", platformColor);
                renderer.SetPropertyBlock(materialPropertyBlock);
                part.Tag = UntaggedTag;
            }
        }
    }

    /// <summary>
    /// Takes the parts' current local poses as their rest poses, so it must run before a smash has
    /// moved them.
    /// </summary>
    void Collect()
    {
        int n = platformParts.Length;
        platformRenderer = new MeshRenderer[n];
        defaultPositions = new Vector3[n];
        defaultRotations = new Quaternion[n];
        destructPlatformTweenHolder = new PlatformTweenHolder[n];
        for (int k = 0; k < n; k++)
        {
            var t = platformParts[k].Transform;
            platformRenderer[k] = platformParts[k].GetComponent<MeshRenderer>()!;
            defaultPositions[k] = t.LocalPosition;
            defaultRotations[k] = t.LocalRotation;
            destructPlatformTweenHolder[k] = new PlatformTweenHolder();
        }
        materialPropertyBlock = new MaterialPropertyBlock();
        // Made once per ring and handed to each smash as its completion callback.
        deactivate = () => GameObject.SetActive(false);
    }

    /// <summary>The part at a platform-local angle round the pillar.</summary>
    public GameObject PartAt(float localDegrees) => platformParts[HelixMath.PartAt(localDegrees, platformParts.Length)];

    /// <summary>The smash: a rising sound, and every part flies out to its side, up and spinning; then the ring is parked.</summary>
    public void DestructObject()
    {
        PlayerController.PlayDestructSound(pitchValue);
        var centre = Transform.Position;
        for (int k = 0; k < platformParts.Length; k++)
        {
            var part = platformParts[k].Transform;
            var holder = destructPlatformTweenHolder[k];
            holder.Kill();
            var p = part.Position;
            // Sides are judged in world X against the ring's centre, a tie going left. With the
            // centre at 0, a part at -0.5 ends between -12 and -9 and one at 0.5 between 8 and 11,
            // as Next(-2, 2) yields -2 to 1.
            float side = p.X <= centre.X ? -FlyDistance : FlyDistance;
            float x = centre.X + side + Random.Next(-2, 2);
            var x1 = part.TweenPositionX(x, FlyTime).SetFixedUpdate().SetRecyclable();
            // One callback is enough, since the flights of all parts last the same FlyTime. Until
            // it fires the ring stays active, so the pool hands out another copy for the platform
            // that streams in meanwhile.
            if (k == 0) x1.OnComplete(deactivate!);
            holder.xPositionTweenCase = x1.Handle;
            holder.yPositionTweenCase = part.TweenPositionY(centre.Y + FlyDistance, FlyTime).SetFixedUpdate().SetRecyclable().Handle;
            var spin = part.LocalEulerAngles + new Vector3(Random.Next(-40, 40), Random.Next(-40, 40), Random.Next(-40, 40));
            holder.rotationPositionTweenCase = part.TweenLocalRotation(spin, SpinTime).SetFixedUpdate().SetRecyclable().Handle;
        }
    }

    /// <summary>The bounce: wide and flat on a back-in curve, then back.</summary>
    public void ScalePlatform()
    {
        bounceTween.Kill();
        var s = defaultScale;
        // With a scale of 0.9 the ring goes to (1.26, 0.9, 1.26) and then to (0.9, 1, 0.9), 0.15 s
        // each way.
        var seq = Sequence.Create()
            .Append(Transform.TweenLocalScale(new Vector3(SCALE_POSITION.X * s, s, SCALE_POSITION.Z * s), BounceTime).SetEase(Ease.InBack))
            .Append(Transform.TweenLocalScale(DefaultScaleVector3, BounceTime));
        seq.SetFixedUpdate().SetRecyclable();
        bounceTween = seq.Handle;
    }

    /// <summary>The three running animations of one part during a smash.</summary>
    public sealed class PlatformTweenHolder
    {
        public TweenHandle xPositionTweenCase, yPositionTweenCase, rotationPositionTweenCase;

        public void Kill()
        {
            xPositionTweenCase.Kill();
            yPositionTweenCase.Kill();
            rotationPositionTweenCase.Kill();
        }
    }
}
