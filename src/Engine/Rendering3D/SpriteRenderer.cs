using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering3D;

/// <summary>
/// A picture on a quad in the 3D scene, lying in the transform's xy plane and seen from −z (by
/// a camera looking along +z). Its size is the sprite's size over <see cref="PixelsPerUnit"/>;
/// a raw texture counts its pixels. Drawn in the sorted pass, by sorting order, then back to front.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    Sprite? sprite;
    Texture? texture;

    /// <summary>An SVG sprite, rasterised at the density it appears on screen. Setting it clears <see cref="Texture"/>.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; if (value != null) texture = null; }
    }

    /// <summary>A raw texture to show instead of a sprite. Setting it clears <see cref="Sprite"/>.</summary>
    public Texture? Texture
    {
        get => texture;
        set { texture = value; if (value != null) sprite = null; }
    }

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Sprite units (or texture pixels) per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Where the picture hangs on its position: (0, 0) bottom-left, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size in local units, before the transform's scale.</summary>
    public Vector2 Size
    {
        get
        {
            float ppu = PixelsPerUnit > 0 ? PixelsPerUnit : 100f;
            if (sprite != null) return sprite.Size / ppu;
            if (texture != null) return new Vector2(texture.Width, texture.Height) / ppu;
            return Vector2.Zero;
        }
    }

    internal override int Queue => Math.Max(RenderQueue.Transparent, SharedMaterial?.RenderQueue ?? RenderQueue.Transparent);

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        var size = Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            bounds = default;
            return false;
        }
        var min = -Pivot * size;
        bounds = Bounds.FromMinMax(new Vector3(min, 0), new Vector3(min + size, 0)).Transformed(Transform.LocalToWorldMatrix);
        return true;
    }

    internal override void Render(RenderFrame frame)
    {
        var size = Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var m = Transform.LocalToWorldMatrix;
        var min = -Pivot * size;
        var max = min + size;
        var picture = texture ?? (sprite != null ? sprite.RasterFor(ScreenDensity(frame, size)) : null);
        var uvMin = new Vector2(FlipX ? 1 : 0, FlipY ? 1 : 0);
        var uvMax = new Vector2(FlipX ? 0 : 1, FlipY ? 0 : 1);
        var tint = Color * (SharedMaterial?.Color ?? Color.White);
        frame.Begin(picture, false, DrawMode.Quads);
        frame.Quad(Vector3.Transform(new Vector3(min.X, min.Y, 0), m), Vector3.Transform(new Vector3(max.X, min.Y, 0), m),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), m), Vector3.Transform(new Vector3(min.X, max.Y, 0), m), uvMin, uvMax, tint);
        frame.End();
    }

    /// <summary>Screen pixels per sprite unit where the sprite stands, so its raster is neither blurry nor wasteful.</summary>
    float ScreenDensity(RenderFrame frame, Vector2 size)
    {
        var camera = frame.Camera;
        float worldHeight = size.Y * Transform.LossyScale.Y;
        float depth = MathF.Max(camera.NearClipPlane, Vector3.Dot(Transform.Position - frame.CameraPosition, frame.CameraForward));
        float viewHeight = camera.Orthographic ? 2f * camera.OrthographicSize : 2f * depth * MathF.Tan(camera.FieldOfView * Euler.Deg2Rad * 0.5f);
        float pixels = MathF.Abs(worldHeight) / viewHeight * Screen.Height;
        return pixels / MathF.Max(1f, sprite!.Height);
    }
}
