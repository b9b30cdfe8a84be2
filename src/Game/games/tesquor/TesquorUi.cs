using System.Numerics;
using Engine;
using GameKit;

namespace Tesquor;

/// <summary>The scene's own canvas: the level caption on its plate at the top.</summary>
static class TesquorUi
{
    static readonly Color OutlineColor = Color.FromHex("#2a2350");

    public static void Build(LevelController level)
    {
        var root = GameHud.Canvas(0f);
        level.levelText = GameHud.Caption(root, "tesquor/caption", 70f, new Vector2(640f, 118f), 54f, OutlineColor,
            textName: "LevelText", insetX: 24f, insetY: 10f);
    }
}
