using System.Numerics;
using Engine;

namespace Obrunt;

/// <summary>A pressable item's view: its index among the board's items and its button, which the stroke squashes.</summary>
public abstract class PressButton : Behaviour, ButtonInterface
{
    public int index;
    public Transform button = null!;

    public Vector3 GetButtonPosition() => button.Position;

    public void Press() => Map.map?.PressItem(index);
}

/// <summary>A pusher: the button with up to four arms.</summary>
public sealed class Pusher : PressButton
{
}

/// <summary>A factory: the button, its waiting boxes and the count of presses left.</summary>
public sealed class BoxFactory : PressButton
{
    public Engine.Rendering3D.TextMesh textMesh = null!;
}
