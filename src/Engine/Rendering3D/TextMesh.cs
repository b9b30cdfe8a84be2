using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Rendering3D;

/// <summary>
/// A text in the app font standing in the 3D scene, in the transform's xy plane and read from
/// −z, or always facing the camera as a billboard. One line is <see cref="CharacterSize"/>
/// world units high; <see cref="FontSize"/> is the pixel size it is rasterised at.
/// </summary>
public sealed class TextMesh : Renderer
{
    string text = "";
    float fontSize = 64f;
    FontStyle style;
    Vector2 measured;
    bool measuredValid;

    public string Text
    {
        get => text;
        set { value ??= ""; if (value == text) return; text = value; measuredValid = false; }
    }

    /// <summary>Raster size in pixels per line; larger is crisper up close.</summary>
    public float FontSize
    {
        get => fontSize;
        set { fontSize = Math.Clamp(value, 4f, 256f); measuredValid = false; }
    }

    public FontStyle Style
    {
        get => style;
        set { style = value; measuredValid = false; }
    }

    /// <summary>World height of one line, before the transform's scale.</summary>
    public float CharacterSize { get; set; } = 1f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public Color Color { get; set; } = Color.White;

    /// <summary>Turns the text to face the camera whatever the transform's rotation.</summary>
    public bool Billboard { get; set; }

    /// <summary>Width and height of the text's box in local units.</summary>
    public Vector2 Size => PixelSize * Scale;

    float Scale => CharacterSize / fontSize;

    Vector2 PixelSize
    {
        get
        {
            if (!measuredValid)
            {
                measured = FontLibrary.Measure(text, fontSize, style);
                measuredValid = true;
            }
            return measured;
        }
    }

    internal override int Queue => Math.Max(RenderQueue.Transparent, SharedMaterial?.RenderQueue ?? RenderQueue.Transparent);

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (text.Length == 0)
        {
            bounds = default;
            return false;
        }
        var size = Size;
        var (ax, ay) = AnchorFractions(Anchor);
        var min = new Vector3(-ax * size.X, (ay - 1f) * size.Y, 0);
        var local = Bounds.FromMinMax(min, min + new Vector3(size, 0));
        // A billboard turns freely; a sphere-sized box holds it in every pose.
        if (Billboard) local = new Bounds(local.Center, new Vector3(size.Length()));
        bounds = local.Transformed(Transform.LocalToWorldMatrix);
        return true;
    }

    internal override void Render(RenderFrame frame)
    {
        if (text.Length == 0) return;
        var pixels = PixelSize;
        float s = Scale;
        var (ax, ay) = AnchorFractions(Anchor);
        // Pixels run right and down from the box's top-left corner; z is flattened onto the plane.
        var pixelToLocal = Matrix4x4.CreateScale(s, -s, 0f) * Matrix4x4.CreateTranslation(-ax * pixels.X * s, ay * pixels.Y * s, 0f);
        Matrix4x4 localToWorld;
        if (Billboard)
        {
            localToWorld = Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(frame.CameraRotation);
            localToWorld.Translation = Transform.Position;
        }
        else localToWorld = Transform.LocalToWorldMatrix;
        var tint = Color * (SharedMaterial?.Color ?? Color.White);
        frame.DrawText(text, fontSize, style, tint, pixelToLocal * localToWorld, pixels.Y);
    }

    /// <summary>The anchor as fractions of the box: x from the left, y from the top.</summary>
    static (float X, float Y) AnchorFractions(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
