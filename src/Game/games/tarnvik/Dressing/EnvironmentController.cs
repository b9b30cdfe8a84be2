/*
 * Fits the scenery, kerbs, roads and ground slabs to a level of w by h cells, and counts the coins
 * of a win. Layout works out the targets; Init(Level, bool) writes them outright,
 * NewLevelTransition tweens towards them, and the other Init copies the state of a dressing being
 * replaced. ShowWinPanel starts the coin rain and CollectCoin counts each arrival; the last one
 * leads to the win bridge or, after StartBonusRain, to the next level. Awake must have fetched
 * both panels before any of this runs, and the bay lines have a single blend value on the
 * material, which Init and Blend both write.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// The dressing around the lot for one car-park skin: scenery beyond the roads, kerbs along the
/// edges, the road ring with its end points, and the ground slabs whose bay lines blend in and out.
/// It sizes itself to the level (at once, or animated into the next level), carries the start and
/// win panels lying on the lot, and counts the win coins.
/// </summary>
public sealed class EnvironmentController : Behaviour
{
    /// <summary>
    /// Property names in the shader behind parkingPatternMaterial; they have to match it exactly.
    /// </summary>
    public const string TILING = "_Tiling", BLEND = "_BlendCoef";

    public Transform topEnvironment = null!, rightEnvironment = null!, bottomEnvironment = null!, leftEnvironment = null!;
    public Transform leftBorder = null!, topBorder = null!, rightBorder = null!, bottomBorder = null!;
    public Transform topRoad = null!, rightRoad = null!, bottomRoad = null!, leftRoad = null!;
    public Transform leftOutRoadEndPoint = null!, bottomRoadEndPoint = null!, rightRoadEndPoint = null!, topRoadEndPoint = null!;
    public Transform bottomParking = null!, middleParking = null!, topParking = null!;
    public Material parkingPatternMaterial = null!;
    /// <summary>
    /// Seconds for a full blend of the bay lines. FirstTap also uses it for the start panel's fade,
    /// so the title goes as the lines come.
    /// </summary>
    public float blendDuration = 0.5f;
    public Transform coinsGatherTrigger = null!;

    public EnvironmentWinPanel EnvironmentWinPanel { get; private set; } = null!;
    public EnvironmentStartPanel EnvironmentStartPanel { get; private set; } = null!;
    /// <summary>
    /// The count that ends the rain. CollectCoin tests for equality, so this must hold the full
    /// target before the last coin lands.
    /// </summary>
    public int winAmountOfCoins;
    /// <summary>
    /// Chooses what follows the last coin: false leads to the win bridge, true (the bonus rain)
    /// straight to the next level.
    /// </summary>
    public bool additionalCoinsAnimation;
    public int collectedAmount;
    /// <summary>
    /// The running blend, or null when none runs. Blend stops it before starting another, so two
    /// routines never write the material in turn.
    /// </summary>
    Routine? blending;

    public int SkinId { get; set; }

    protected override void Awake()
    {
        // Both panels are components of this same object, which is also how EnvironmentWinPanel
        // finds its way back to this controller.
        EnvironmentWinPanel = GetComponent<EnvironmentWinPanel>()!;
        EnvironmentStartPanel = GetComponent<EnvironmentStartPanel>()!;
    }

    /// <summary>A new dressing of the skin, made from its template.</summary>
    public static EnvironmentController Create(int skin)
    {
        // The new dressing is not laid out yet: the caller still has to run one of the two Init
        // methods on it.
        var go = Templates.Instantiate(TarnvikTemplates.Environment(skin));
        var env = go.GetComponent<EnvironmentController>()!;
        env.SkinId = skin;
        return env;
    }

    public float BlendCoef => parkingPatternMaterial.GetFloat(BLEND);

    /// <summary>
    /// Depth of the middle slab. The bottom slab ends at z 4.75 and the top one starts at h - 4.75,
    /// which leaves h - 9.5 to fill. With h = 12 and pad 0.04 that is 2.54; with h of 9 or less the
    /// two slabs already meet, and only the pad is left, so the scale never turns negative.
    /// </summary>
    static float MiddleDepth(int h, float pad) => h > 9 ? h - 9.5f + pad : pad;

    /// <summary>The layout of a level: where each piece stands and how it is stretched.</summary>
    readonly struct Layout
    {
        public readonly Vector3 Top, Right, Bottom, LeftBorder, TopBorder, RightBorder, BottomBorder, TopRoad, RightRoad, BottomRoad, LeftRoad;
        public readonly Vector3 BorderZScale, BorderXScale, BottomParking, MiddleParking, TopParking, BottomParkingScale, MiddleParkingScale, TopParkingScale;

        /// <summary>
        /// The lot's corner sits at the world origin and the lot grows along +x and +z, so the left
        /// scenery never moves and has no entry here. Roads and slabs are measured a quarter cell
        /// outside the lot.
        /// </summary>
        public Layout(EnvironmentController e, int w, int h, float pad)
        {
            Top = new Vector3(0f, 0f, h + 5f);
            Right = new Vector3(w + 5f, 0f, h);
            Bottom = new Vector3(w, 0f, -5f);
            // The kerb keeps its own distance from the edge, read from where it stands now; only
            // its place along the edge follows the level.
            LeftBorder = new Vector3(e.leftBorder.LocalPosition.X, 0f, h / 2f);
            TopBorder = new Vector3(w / 2f, 0f, e.topBorder.LocalPosition.Z);
            RightBorder = new Vector3(e.rightBorder.LocalPosition.X, 0f, h / 2f);
            // The bottom kerb hangs under a turned pivot: its local z runs along the lot's width.
            BottomBorder = new Vector3(e.bottomBorder.LocalPosition.X, 0f, w / 2f);
            // Kerbs stretch along their own x axis on all four sides. This scale serves the two
            // that run along the lot's depth: h = 12 gives 10.5.
            BorderZScale = new Vector3(h - 1.5f, 1f, 1f);
            BorderXScale = new Vector3(w - 1.5f, 1f, 1f);
            TopRoad = new Vector3(-0.25f, 0f, h + 0.25f);
            RightRoad = new Vector3(w + 0.25f, 0f, h + 0.25f);
            BottomRoad = new Vector3(w + 0.25f, 0f, -0.25f);
            LeftRoad = new Vector3(-0.25f, 0f, -0.25f);
            BottomParking = new Vector3(w + 0.25f, 0f, 4.75f);
            // Starts 0.02 before the end of the bottom slab and lies 0.01 higher, so the overlap
            // hides the seam without two surfaces at the same height.
            MiddleParking = new Vector3(-0.25f, 0.01f, 4.73f);
            TopParking = new Vector3(-0.25f, 0f, h - 5f + 0.25f);
            BottomParkingScale = new Vector3(w + 0.5f, 1f, 5f);
            MiddleParkingScale = new Vector3(w + 0.5f, 1f, MiddleDepth(h, pad));
            TopParkingScale = new Vector3(w + 0.5f, 1f, 5f);
        }
    }

    /// <summary>
    /// Places everything at once. With the logo the bay lines start cleared (blend 1) and the start
    /// panel is sized, ready for FirstTap; without it the lines show from the start and the start
    /// panel is left alone.
    /// </summary>
    public void Init(Level level, bool withLogo)
    {
        int w = level.size.x, h = level.size.y;
        var l = new Layout(this, w, h, 0.04f);
        topEnvironment.Position = l.Top;
        rightEnvironment.Position = l.Right;
        bottomEnvironment.Position = l.Bottom;
        leftBorder.LocalPosition = l.LeftBorder;
        leftBorder.LocalScale = l.BorderZScale;
        topBorder.LocalPosition = l.TopBorder;
        topBorder.LocalScale = l.BorderXScale;
        rightBorder.LocalPosition = l.RightBorder;
        rightBorder.LocalScale = l.BorderZScale;
        bottomBorder.LocalPosition = l.BottomBorder;
        bottomBorder.LocalScale = l.BorderXScale;
        topRoad.Position = l.TopRoad;
        rightRoad.Position = l.RightRoad;
        bottomRoad.Position = l.BottomRoad;
        leftRoad.Position = l.LeftRoad;
        bottomParking.Position = l.BottomParking;
        bottomParking.LocalScale = l.BottomParkingScale;
        middleParking.Position = l.MiddleParking;
        middleParking.LocalScale = l.MiddleParkingScale;
        topParking.Position = l.TopParking;
        topParking.LocalScale = l.TopParkingScale;
        // Integer division keeps the number of repeats whole: w = 8 gives 2, not 2.67.
        parkingPatternMaterial.SetVector(TILING, new Vector4(w / 3, 1f, 0f, 0f));
        if (withLogo)
        {
            EnvironmentStartPanel.Init(level);
            parkingPatternMaterial.SetFloat(BLEND, 1f);
        }
        else parkingPatternMaterial.SetFloat(BLEND, 0f);
    }

    /// <summary>
    /// Seconds for each move. It equals the default blendDuration, so the lines come in while the
    /// pieces slide.
    /// </summary>
    const float TransitionTime = 0.5f;

    /// <summary>
    /// Animates to the same targets as Init, with a slightly deeper middle slab. It expects the win
    /// to have blended the lines away already, since Blend starts from 1 here.
    /// </summary>
    public void NewLevelTransition(Level level)
    {
        int w = level.size.x, h = level.size.y;
        var l = new Layout(this, w, h, 0.05f);
        Move(topEnvironment, l.Top);
        Move(rightEnvironment, l.Right);
        Move(bottomEnvironment, l.Bottom);
        MoveLocal(leftBorder, l.LeftBorder, l.BorderZScale);
        MoveLocal(topBorder, l.TopBorder, l.BorderXScale);
        MoveLocal(rightBorder, l.RightBorder, l.BorderZScale);
        MoveLocal(bottomBorder, l.BottomBorder, l.BorderXScale);
        Move(topRoad, l.TopRoad);
        Move(rightRoad, l.RightRoad);
        Move(bottomRoad, l.BottomRoad);
        Move(leftRoad, l.LeftRoad);
        Move(bottomParking, l.BottomParking, l.BottomParkingScale);
        Move(middleParking, l.MiddleParking, l.MiddleParkingScale);
        Move(topParking, l.TopParking, l.TopParkingScale);
        // The repeats jump to the new width in one step, which stays unseen because the lines are
        // cleared at this point.
        parkingPatternMaterial.SetVector(TILING, new Vector4(w / 3, 1f, 0f, 0f));
        Blend(1f, 0f);
    }

    /// <summary>
    /// For pieces laid out in world space; without a scale the piece keeps the one it has. The
    /// kerbs go through MoveLocal because their targets are local to a parent.
    /// </summary>
    static void Move(Transform t, Vector3 position, Vector3? scale = null)
    {
        t.TweenPosition(position, TransitionTime).SetEase(Ease.InOutSine);
        if (scale is { } s) t.TweenLocalScale(s, TransitionTime).SetEase(Ease.InOutSine);
    }

    static void MoveLocal(Transform t, Vector3 position, Vector3 scale)
    {
        t.TweenLocalPosition(position, TransitionTime).SetEase(Ease.InOutSine);
        t.TweenLocalScale(scale, TransitionTime).SetEase(Ease.InOutSine);
    }

    /// <summary>Blends the bay lines: 0 shows them, 1 clears the ground.</summary>
    public void Blend(float from, float to)
    {
        if (blending != null) StopRoutine(blending);
        blending = StartRoutine(BlendCoroutine(from, to));
    }

    public IEnumerator BlendCoroutine(float from, float to)
    {
        float t = 0f;
        // The material keeps its present value for this first frame; from is not written to it
        // beforehand.
        yield return null;
        while (true)
        {
            t += Time.DeltaTime;
            // Tested before the division below, so a blendDuration of 0 goes straight to the end
            // value. It also writes exactly to, with no overshoot from a long frame.
            if (t >= blendDuration)
            {
                parkingPatternMaterial.SetFloat(BLEND, to);
                blending = null;
                yield break;
            }
            // Linear from one value to the other: from 1 to 0 over 0.5 s, at t = 0.125 the value
            // is 0.75.
            parkingPatternMaterial.SetFloat(BLEND, from + t / blendDuration * (to - from));
            yield return null;
        }
    }

    public void FirstTap()
    {
        EnvironmentStartPanel.FadeOut(blendDuration);
        Blend(1f, 0f);
    }

    public void ShowStartPanel() => EnvironmentStartPanel.ShowStartPanel();

    /// <summary>The road a car reaches on a side (0 left, 1 top, 2 right, 3 bottom).</summary>
    public Transform Road(int side) => side switch
    {
        0 => leftRoad,
        1 => topRoad,
        2 => rightRoad,
        _ => bottomRoad,
    };

    /// <summary>Where a car leaving by that road drives to: every road turns right and runs on out of sight.</summary>
    public Vector3 GetFinishPosition(Transform? road)
    {
        // Bottom and right use the end point of their own name, but the top road ends at
        // leftOutRoadEndPoint. The left road, null and any other transform fall through to
        // topRoadEndPoint. LevelController also measures distances to this point to tell which of
        // two cars is ahead.
        if (road == bottomRoad) return bottomRoadEndPoint.Position;
        if (road == rightRoad) return rightRoadEndPoint.Position;
        if (road == topRoad) return leftOutRoadEndPoint.Position;
        return topRoadEndPoint.Position;
    }

    /// <summary>The same layout, panels and coins as the dressing this one replaces.</summary>
    public void Init(EnvironmentController other)
    {
        // Takes the values as they stand at this moment, so other must still exist;
        // ResetEnvironment destroys it only afterwards. Kerbs are copied in local space, the rest
        // in world space, as the layout sets them.
        Copy(leftBorder, other.leftBorder);
        Copy(topBorder, other.topBorder);
        Copy(rightBorder, other.rightBorder);
        Copy(bottomBorder, other.bottomBorder);
        CopyWorld(bottomParking, other.bottomParking, true);
        CopyWorld(middleParking, other.middleParking, true);
        CopyWorld(topParking, other.topParking, true);
        CopyWorld(topEnvironment, other.topEnvironment, false);
        CopyWorld(rightEnvironment, other.rightEnvironment, false);
        CopyWorld(bottomEnvironment, other.bottomEnvironment, false);
        CopyWorld(topRoad, other.topRoad, false);
        CopyWorld(rightRoad, other.rightRoad, false);
        CopyWorld(bottomRoad, other.bottomRoad, false);
        CopyWorld(leftRoad, other.leftRoad, false);
        parkingPatternMaterial.SetVector(TILING, other.parkingPatternMaterial.GetVector(TILING));
        parkingPatternMaterial.SetFloat(BLEND, other.parkingPatternMaterial.GetFloat(BLEND));
        // The rain keeps its counts, target and kind, so it still ends once on the new dressing.
        winAmountOfCoins = other.winAmountOfCoins;
        collectedAmount = other.collectedAmount;
        additionalCoinsAnimation = other.additionalCoinsAnimation;
        coinsGatherTrigger.Position = other.coinsGatherTrigger.Position;
        EnvironmentStartPanel.Init(other.EnvironmentStartPanel);
        EnvironmentWinPanel.Init(other.EnvironmentWinPanel);
    }

    static void Copy(Transform to, Transform from)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalScale = from.LocalScale;
    }

    static void CopyWorld(Transform to, Transform from, bool scale)
    {
        to.Position = from.Position;
        if (scale) to.LocalScale = from.LocalScale;
    }

    // ---- the win coins ----

    public void ShowWinPanel(Level level, int amount)
    {
        UITouchHandler.Enabled = false;
        // The counts are reset before the rain starts, so that the first coin counts as 1 against
        // the new target.
        collectedAmount = 0;
        additionalCoinsAnimation = false;
        winAmountOfCoins = amount;
        EnvironmentWinPanel.Show(level);
        // Read after Show, which places the coin icon; before it the point would belong to the
        // previous layout.
        coinsGatherTrigger.Position = EnvironmentWinPanel.CoinGatherPoint;
        CoinsRain.RainCoins(winAmountOfCoins);
    }

    public void StartBonusRain(int bonus)
    {
        CoinsRain.RainCoins(bonus);
        // collectedAmount is not reset, so the target covers both rains: with 50 win coins and a
        // bonus of 20 the count runs on from 50 to 70.
        winAmountOfCoins = bonus + GameKit.LevelFlow.WinCoins;
        additionalCoinsAnimation = true;
        UITouchHandler.Enabled = false;
    }

    public void CollectCoin()
    {
        collectedAmount++;
        // The value rises from just above 0.75 to 1.25 as the rain comes in: with 10 coins the
        // first gives 0.8. Max keeps a target of 0 from dividing by zero.
        GameAudioController.PlayFinalCoinCollect(0.75f + 0.5f * collectedAmount / Math.Max(1, winAmountOfCoins));
        EnvironmentWinPanel.BounceCoin();
        EnvironmentWinPanel.SetCoinsAmount(collectedAmount);
        // Equality lets the ending run on one coin only; a later coin would pass the target
        // without triggering it again.
        if (collectedAmount != winAmountOfCoins) return;
        if (additionalCoinsAnimation)
        {
            UITouchHandler.Enabled = true;
            GameController.CalculateNextLevel(true);
            return;
        }
        EnvironmentWinPanel.ShowButtons();
    }

    /// <summary>The win bridge, run once the base rain is in.</summary>
    public void GetX3Click() => LevelController.WinBridge();
}
