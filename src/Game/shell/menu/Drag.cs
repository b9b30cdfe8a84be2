using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Turns a horizontal drag into a turn of the statistics carousel: beyond
/// <see cref="dragMinDistance"/> to the right runs <see cref="rightAction"/>, beyond it to the
/// left <see cref="leftAction"/>; a shorter drag runs neither.
/// </summary>
public sealed class Drag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? leftAction;
    public Action? rightAction;
    /// <summary>Screen pixels.</summary>
    public float dragMinDistance = 50f;
    public Vector3 dragDownPoint;
    public Vector3 offset;
    public bool isPress;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isPress) return;
        isPress = true;
        dragDownPoint = new Vector3(eventData.Position, 0f);
        offset = Vector3.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isPress) offset = new Vector3(eventData.Position, 0f) - dragDownPoint;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isPress) return;
        offset = new Vector3(eventData.Position, 0f) - dragDownPoint;
        isPress = false;
        float dx = offset.X;
        if (dx > dragMinDistance) rightAction?.Invoke();
        else if (dx < -dragMinDistance) leftAction?.Invoke();
    }

    protected override void OnDisable() => isPress = false;
}
