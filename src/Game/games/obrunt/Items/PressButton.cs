using System.Numerics;
using Engine;
using Engine.Rendering3D;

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
    public static readonly string[] ArmNames = ["Arm0", "Arm1", "Arm2", "Arm3"];

    /// <summary>Takes an arm from the pool for each side the value gives one, as wide as it says, at the footprint's edge.</summary>
    public void Dress(int value, Color color)
    {
        Undress();
        var pool = ObjectPoolManager.pool!;
        var (w, h) = Grid.Footprint(PrefabName.Pusher, value);
        // The footprint's top-left cell, seen from its centre (cells are one unit apart).
        var first = new Vector3(-(w - 1) / 2f, 0f, (h - 1) / 2f);
        for (int dir = 0; dir < 4; dir++)
        {
            int width = Grid.ArmWidth(value, dir);
            if (width == 0) continue;
            var arm = pool.GetObjByName(PrefabName.PushCube);
            arm.Name = ArmNames[dir];
            arm.Transform.SetParent(Transform, false);
            arm.Transform.LocalRotation = Euler.ToQuaternion(0f, dir * 90f, 0f);
            var (wx, wy) = Grid.widthOffset[dir];
            arm.Transform.LocalPosition = first + new Vector3(wx, 0f, -wy) * ((width - 1) / 2f);
            arm.Transform.LocalScale = Vector3.One;
            var plate = arm.Transform.Find("Cube")!;
            plate.LocalScale = new Vector3(width, 1f, 1f);
            plate.LocalPosition = new Vector3(0f, 0.3f, 0.44f);
            ObruntArt.Tint(plate.GameObject, color);
        }
    }

    /// <summary>Every arm back to its pool.</summary>
    public void Undress()
    {
        var pool = ObjectPoolManager.pool;
        if (pool == null) return;
        for (int dir = 0; dir < 4; dir++)
            if (Transform.Find(ArmNames[dir]) is { } arm)
            {
                arm.GameObject.Name = "PushCube";
                pool.ClearObject(PrefabName.PushCube, arm.GameObject);
            }
    }
}

/// <summary>A factory: the button, its waiting boxes and the count of presses left.</summary>
public sealed class BoxFactory : PressButton
{
    /// <summary>Where a waiting box sits, by the direction it will be sent.</summary>
    public static readonly Vector3[] offsetInFactory = [new(0f, 0.2f, 0.25f), new(0.25f, 0.2f, 0f), new(0f, 0.2f, -0.25f), new(-0.25f, 0.2f, 0f)];

    static readonly Color Spent = new(124f / 255f, 124f / 255f, 124f / 255f, 1f);

    public TextMesh textMesh = null!;

    /// <summary>The waiting boxes, one per direction it sends to; null where none waits.</summary>
    public readonly Box?[] boxs = new Box?[4];

    /// <summary>
    /// Shows the presses left and, while any remain, a small box waiting on each side it sends
    /// to; a spent factory's button turns grey.
    /// </summary>
    public void ShowPresses(int presses, int value, Color button = default, Color box = default, int skin = 0)
    {
        textMesh.Text = presses.ToString();
        if (presses == 0 && value != 0) ObruntArt.Tint(this.button.GameObject, Spent);
        else if (button.A > 0) ObruntArt.Tint(this.button.GameObject, button);
        var pool = ObjectPoolManager.pool;
        if (pool == null) return;
        for (int dir = 0; dir < 4; dir++)
        {
            bool waits = presses > 0 && Grid.FactoryEmits(value, dir);
            if (!waits)
            {
                if (boxs[dir] is { } gone) pool.ClearObject(PrefabName.Box, gone.GameObject);
                boxs[dir] = null;
                continue;
            }
            var waiting = boxs[dir];
            if (waiting == null)
            {
                var go = pool.GetObjByName(PrefabName.Box);
                go.Transform.SetParent(Transform, false);
                go.Transform.LocalRotation = Quaternion.Identity;
                go.Transform.LocalScale = new Vector3(0.5f, 0.2f, 0.5f);
                go.Transform.LocalPosition = offsetInFactory[dir];
                go.SetActive(true);
                boxs[dir] = waiting = go.GetComponent<Box>()!;
            }
            waiting.ChangeSkin(skin, box.A > 0 ? box : ObruntArt.BoxColors[0]);
        }
    }
}
