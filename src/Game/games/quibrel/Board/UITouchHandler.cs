using System.Numerics;
using Engine;
using Engine.UI;

namespace Quibrel;

/// <summary>
/// The swipe area: a press while the ball stands still arms it, and the first drag past 50 pixels
/// becomes one move along the larger axis. One press gives at most one move.
/// </summary>
public sealed class UITouchHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool isMouseDown;
    public Vector2 dragStartPosition;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!LevelController.CanMove) return;
        dragStartPosition = eventData.Position;
        isMouseDown = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isMouseDown = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!isMouseDown) return;
        var d = eventData.Position - dragStartPosition;
        if (!SwipeRule.TryClassify(d.X, d.Y, out var direction)) return;
        isMouseDown = false;
        LevelController.TryMovePlayer(direction);
    }
}
