using Engine;
using GameKit;

namespace Plimsor;

/// <summary>
/// The start overlay: the first press of a level hides it and slides the shell's side buttons in.
/// It takes no raycasts, so the same press also reaches the pieces.
/// </summary>
public sealed class TapShow : Behaviour
{
    public bool isShow;

    protected override void Update()
    {
        if (!isShow && Input.PointerDown && CommonUI.pauseGameUI <= 0) Dismiss();
    }

    /// <summary>The overlay goes and the side buttons slide in.</summary>
    public void Dismiss()
    {
        if (isShow) return;
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableLeftButton();
        buttons?.EnableRightButton();
        isShow = true;
        GameObject.SetActive(false);
    }

    public void Reset()
    {
        isShow = false;
        GameObject.SetActive(true);
    }
}
