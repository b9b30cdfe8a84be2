using Engine;
using Engine.UI;
using GameKit;

namespace Mossfen;

/// <summary>The tap-to-play surface over the board: the first press of a level hides the overlay and slides the shell's side buttons in.</summary>
public sealed class TapToPlayButton : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        GameController.OnTapPerformed();
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableLeftButton();
        buttons?.EnableRightButton();
    }
}
