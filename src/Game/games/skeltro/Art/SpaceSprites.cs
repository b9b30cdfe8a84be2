using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>
/// The parking-space markings, one per colour index (a tinted bay with a dashed inner line and a
/// "P"), and the finish badge that a parked car leaves on its space, white so the line colour
/// tints it. Drawn as vector sprites laid flat on the floor.
/// </summary>
static class SpaceSprites
{
    public const string FinishName = "skeltro/finish";

    public static string SpaceName(int colorIndex) => "skeltro/space" + colorIndex;

    /// <summary>Registers the sprites; the library forgets them at every boot, so the scene builder calls this.</summary>
    public static void Register()
    {
        for (int c = 0; c < SkeltroArt.LineColor.Length; c++) Sprites.Register(SpaceName(c), Bay(SkeltroArt.LineColor[c]));
        Sprites.Register(FinishName, Finish);
    }

    static string Bay(Color line)
    {
        string stroke = line.ToHex()[..7], fill = Color.Lerp(line, Color.White, 0.45f).ToHex()[..7];
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="130" viewBox="0 0 100 130">
              <rect x="4" y="4" width="92" height="122" rx="16" fill="{fill}" stroke="{stroke}" stroke-width="7"/>
              <rect x="15" y="15" width="70" height="100" rx="9" fill="none" stroke="#ffffff" stroke-opacity="0.85" stroke-width="3.5" stroke-dasharray="11 8"/>
              <path d="M37 38 H56 A16 16 0 0 1 56 70 H47 V92 H37 Z M47 47 V61 H55 A7 7 0 0 0 55 47 Z" fill="#ffffff" fill-rule="evenodd" stroke="{stroke}" stroke-width="2.5" stroke-linejoin="round"/>
            </svg>
            """;
    }

    const string Finish = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <circle cx="50" cy="50" r="47" fill="#ffffff" fill-opacity="0.45"/>
          <circle cx="50" cy="50" r="38" fill="#ffffff"/>
          <circle cx="50" cy="50" r="38" fill="none" stroke="#ffffff" stroke-opacity="0.9" stroke-width="3"/>
          <path d="M29 51 L44 66 L72 37" fill="none" stroke="#3b3f46" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """;

    /// <summary>A sprite lying face up on the floor under <paramref name="parent"/>, <paramref name="size"/> world units across.</summary>
    public static GameObject Lay(string name, string sprite, Transform parent, float height, float size, Color tint)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        go.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.PixelsPerUnit = r.Sprite.Width / size;
        r.Color = tint;
        return go;
    }
}
