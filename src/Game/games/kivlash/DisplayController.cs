using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;

namespace Kivlash;

/// <summary>
/// Turns pointer strokes into lines through the board's rules, shows the marker that follows the
/// pointer, and holds the win test and the hint.
/// </summary>
public sealed class DisplayController : Behaviour
{
    /// <summary>The marker that follows the pointer while a stroke draws.</summary>
    public Image TouchEffect = null!;
    public static DisplayController? instance;
    public Button TipsButton = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        TipsButton.OnClick.AddListener(Tips);
        TouchEffect.GameObject.SetActive(false);
    }

    static LinkRules Rules => Map.instance!.rules;

    // The stroke's state lives in the rules; these are its names on the scene object.
    public int lastRow => Rules.lastRow;
    public int lastColumn => Rules.lastColumn;
    public int row => Rules.row;
    public int column => Rules.column;
    public int TouchEffectLineBoxNum => Rules.TouchEffectLineBoxNum;
    public bool IsPress => Rules.IsPress;
    public bool Secondjugle
    {
        get => Rules.Secondjugle;
        set => Rules.Secondjugle = value;
    }

    /// <summary>The drawn line of number n (1..12), or null when absent.</summary>
    public IReadOnlyList<CellPos>? PlayerStandard(int number) => Rules.Line(number);

    public void ResetAll() => Rules.ResetAll();

    protected override void Update()
    {
        if (Map.instance == null) return;
        if (KivlashShell.PauseGameUI <= 0) HandlePointer();
        if (Rules.IsPress) PlaceMarker();
    }

    void HandlePointer()
    {
        var rules = Rules;
        if (!rules.IsPress)
        {
            rules.Idle();
            MouseButtonEffectExit();
        }
        if (Input.PointerDown)
        {
            // A press on a button or panel belongs to it, not to the board below.
            var hit = UiEvents.IsPointerOverUi ? null : HitCell();
            var result = rules.Press(hit);
            if (result == PressResult.Missed) return;
            MouseButtonEffectOpen();
            SoundsController.instance?.PlayBtnSound();
        }
        else if (Input.PointerHeld)
        {
            if (!rules.IsPress) return;
            var result = rules.Hold(HitCell());
            if (result == HoldResult.None) return;
            if (result == HoldResult.Won)
            {
                MouseButtonEffectExit();
                LevelController.instance?.LevelComplete();
            }
            var buttons = GameDatas.commonUI?.gameButtons;
            buttons?.EnableLeftButton();
            buttons?.EnableRightButton();
            SoundsController.instance?.PlayBtnSound();
        }
        else if (rules.Release(Input.PointerUp))
        {
            LevelController.instance?.SetStepNum();
        }
    }

    /// <summary>The cell under the pointer: the cell holder on the parent of the collider the camera's ray meets.</summary>
    static CellPos? HitCell()
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit)) return null;
        var item = hit.Transform.Parent?.GameObject.GetComponent<MapItem>();
        return item != null ? item.Cell : null;
    }

    /// <summary>The marker takes the colour of the active number; over a cell without a number it stays hidden.</summary>
    public void MouseButtonEffectOpen()
    {
        int n = Rules.TouchEffectLineBoxNum;
        if (n == 0) return;
        TouchEffect.GameObject.SetActive(true);
        var color = ColorController.instance?.GetLineBoxColor(n - 1) ?? Color.White;
        TouchEffect.Color = color.WithAlpha(0.7f);
        PlaceMarker();
    }

    public void MouseButtonEffectExit()
    {
        if (TouchEffect.GameObject.ActiveSelf) TouchEffect.GameObject.SetActive(false);
        Rules.MarkerExit();
    }

    /// <summary>Centred on the pointer, in canvas units (the pointer is in screen pixels).</summary>
    void PlaceMarker()
    {
        var rt = TouchEffect.RectTransform;
        var parent = rt.Parent as RectTransform;
        if (parent != null && parent.ScreenPointToLocalPoint(Input.PointerPosition, out var local))
            rt.AnchoredPosition = local;
        else
            rt.LocalPosition = new Vector3(Input.PointerPosition.X - Screen.Width / 2f, Input.PointerPosition.Y - Screen.Height / 2f, 0f);
    }

    /// <summary>The win test: every pair linked between its solution ends and every cell covered.</summary>
    public bool LevelPass() => Rules.LevelPass();

    /// <summary>The hint: draws the lowest-numbered missing or wrong line of the stored solution; free and unlimited.</summary>
    public void Tips()
    {
        if (Map.instance == null || KivlashShell.PauseGameUI > 0) return;
        KivlashShell.PlayClick();
        if (!Rules.Tips()) return;
        MouseButtonEffectExit();
        LevelController.instance?.LevelComplete();
    }

    /// <summary>Draws the solution line of number roadNum + 1; a win ends the level.</summary>
    public void SetOneRoad(int roadNum)
    {
        if (!Rules.SetOneRoad(roadNum)) return;
        MouseButtonEffectExit();
        LevelController.instance?.LevelComplete();
    }
}
