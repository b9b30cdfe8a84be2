using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Vornask;

/// <summary>
/// A block on the board: one renderer per skin under its graphics holder, and the appear and
/// capture animations of the holder's scale. The animations run as a small timeline of their own
/// (three eased stages), so a board full of blocks animates without allocating.
/// </summary>
public sealed class ActiveCellBehaviour : Behaviour
{
    public Transform graphicsHolderTransform = null!;
    public List<MeshRenderer> renderers = new();
    public MeshRenderer? rendererRef;

    readonly List<MeshFilter> filters = new();

    /// <summary>Stage targets, lengths and eases of the running animation.</summary>
    readonly float[] targets = new float[3], lengths = new float[3];
    readonly Ease[] eases = new Ease[3];
    int stage = -1;
    float stageTime, stageFrom;
    /// <summary>The capture's new colour, put on when its second stage ends.</summary>
    ColorId pendingColor;
    bool switchPending;

    protected override void Awake()
    {
        filters.Clear();
        foreach (var r in renderers) filters.Add(r.GetComponent<MeshFilter>()!);
        Enabled = false;
    }

    public void ChangeSkin()
    {
        int id = Math.Clamp(GameController.SkinId(), 0, renderers.Count - 1);
        // Already dressed in this skin: nothing to switch.
        if (rendererRef == renderers[id] && rendererRef.GameObject.ActiveSelf) return;
        for (int i = 0; i < renderers.Count; i++) renderers[i].GameObject.SetActive(false);
        rendererRef = renderers[id];
        rendererRef.GameObject.SetActive(true);
    }

    /// <summary>Mesh and material for the cell's colour, then the appear animation.</summary>
    public void Init(CellItem cell)
    {
        SetLook(cell.ColorId);
        PlayAppearAnimation();
    }

    void SetLook(ColorId colorId)
    {
        if (rendererRef == null) ChangeSkin();
        int index = renderers.IndexOf(rendererRef!);
        filters[index].SharedMesh = ColorsController.GetActiveCellMesh(colorId);
        rendererRef!.SharedMaterial = ColorsController.GetActiveCellMaterial(colorId);
    }

    /// <summary>From nothing up past full size, back under it, and settle.</summary>
    public void PlayAppearAnimation()
    {
        switchPending = false;
        SetScale(0f);
        Begin(1.2f, 0.2f, Ease.InOutCubic, 0.9f, 0.1f, Ease.InSine, 1f, 0.06f, Ease.Linear);
    }

    /// <summary>Swells, shrinks, turns into the new colour and settles.</summary>
    public void Occupy(ColorId newColorId)
    {
        pendingColor = newColorId;
        switchPending = true;
        Begin(1.2f, 0.1f, Ease.InOutCubic, 0.9f, 0.1f, Ease.InSine, 1f, 0.06f, Ease.Linear);
    }

    void Begin(float t0, float l0, Ease e0, float t1, float l1, Ease e1, float t2, float l2, Ease e2)
    {
        targets[0] = t0; lengths[0] = l0; eases[0] = e0;
        targets[1] = t1; lengths[1] = l1; eases[1] = e1;
        targets[2] = t2; lengths[2] = l2; eases[2] = e2;
        stage = 0;
        stageTime = 0f;
        stageFrom = graphicsHolderTransform.LocalScale.X;
        Enabled = true;
    }

    /// <summary>Whether an animation is still running.</summary>
    public bool IsAnimating => stage >= 0;

    protected override void Update()
    {
        if (stage < 0)
        {
            Enabled = false;
            return;
        }
        stageTime += Time.DeltaTime;
        while (stage >= 0 && stageTime >= lengths[stage])
        {
            stageTime -= lengths[stage];
            SetScale(targets[stage]);
            if (stage == 1 && switchPending)
            {
                switchPending = false;
                SetLook(pendingColor);
            }
            stageFrom = targets[stage];
            stage = stage == 2 ? -1 : stage + 1;
        }
        if (stage < 0)
        {
            Enabled = false;
            return;
        }
        float t = EaseEval.Evaluate(eases[stage], stageTime / lengths[stage]);
        SetScale(stageFrom + (targets[stage] - stageFrom) * t);
    }

    /// <summary>Jumps to the end of a running animation (a board being rebuilt).</summary>
    public void Finish()
    {
        if (switchPending) SetLook(pendingColor);
        switchPending = false;
        stage = -1;
        SetScale(1f);
        Enabled = false;
    }

    void SetScale(float s) => graphicsHolderTransform.LocalScale = new Vector3(s, s, s);
}
