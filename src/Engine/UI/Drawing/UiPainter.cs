using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.UI;

/// <summary>
/// Draws the canvases in sort order, each tree in hierarchy order: canvas-group alpha multiplies
/// down, masks clip their subtrees (pushed as shader clips), outlines draw behind their graphic.
/// Vertices go to Raylib's batch in the render target's pixels (y down); a world-space canvas is
/// painted by the 3D pass (<see cref="PaintWorld"/>) with its vertices in Raylib's 3D space.
/// Only clipped graphics and those with an effect go through the UI shader.
/// </summary>
internal sealed class UiPainter
{
    const int ChunkVertices = 4 * 1024;

    readonly UiMesh mesh = new();
    readonly UiShader shader = new();
    readonly Vector3[] clipU = new Vector3[UiShader.MaxClips], clipV = new Vector3[UiShader.MaxClips];
    readonly int[] savedMaskIndex = new int[UiShader.MaxClips];
    readonly UiTexture[] savedMaskTexture = new UiTexture[UiShader.MaxClips];
    int clipCount, maskIndex = -1;
    UiTexture maskTexture;
    int effect;
    bool warnedDepth, warnedWorldMask, uiShaderOn;
    float targetHeight;
    // While painting a world-space canvas: vertices go out in 3D, text is rasterised for this many pixels per world unit.
    bool world;
    float worldPixelsPerUnit = 1f;

    public void PaintAll()
    {
        if (!RenderPipeline.HasContext) return;
        var canvases = Canvases.InOrder;
        if (canvases.Count == 0) return;
        targetHeight = Screen.Height;
        bool shaded = shader.Ensure();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        uiShaderOn = false;
        if (shaded)
        {
            clipCount = 0;
            maskIndex = -1;
            effect = 0;
            shader.SetClips(0, clipU, clipV, -1);
            shader.SetEffect(0, default, default);
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && !canvas.IsWorldSpace && canvas.IsRootCanvas) PaintNode(canvas.Transform, 1f, shaded);
        }
        Rlgl.DrawRenderBatchActive();
        UseUiShader(false);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Paints a world-space canvas inside the 3D pass, which has set the camera's matrices, depth
    /// testing without depth writes, and alpha blending. <paramref name="pixelsPerWorldUnit"/> is
    /// how large one world unit appears at the canvas, to pick text raster sizes.
    /// </summary>
    public void PaintWorld(Canvas canvas, float pixelsPerWorldUnit)
    {
        if (!RenderPipeline.HasContext) return;
        bool shaded = shader.Ensure();
        Rlgl.DrawRenderBatchActive();
        world = true;
        worldPixelsPerUnit = pixelsPerWorldUnit;
        uiShaderOn = false;
        if (shaded)
        {
            clipCount = 0;
            maskIndex = -1;
            effect = 0;
            shader.SetClips(0, clipU, clipV, -1);
            shader.SetEffect(0, default, default);
        }
        try { PaintNode(canvas.Transform, 1f, shaded); }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            UseUiShader(false);
            world = false;
            worldPixelsPerUnit = 1f;
        }
    }

    void PaintNode(Transform t, float alpha, bool shaded)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (UiObjects.Enabled<CanvasGroup>(go) is { } group)
        {
            alpha *= group.Alpha;
            if (alpha <= 0.002f) return;
        }
        var mask = UiObjects.Enabled<RectMask>(go);
        var graphic = UiObjects.Enabled<Graphic>(go);
        if (graphic != null && !(mask is Mask { ShowMaskGraphic: false })) DrawGraphic(graphic, alpha, shaded);

        var children = t.Children;
        if (children.Count == 0) return;
        bool pushed = mask != null && shaded && PushClip(mask);
        for (int i = 0; i < children.Count; i++) PaintNode(children[i], alpha, shaded);
        if (pushed) PopClip();
    }

    void DrawGraphic(Graphic graphic, float alpha, bool shaded)
    {
        var color = graphic.Color * graphic.StateTint;
        color.A *= alpha;
        if (color.A <= 0.002f) return;
        var rt = graphic.RectTransform;
        var m = rt.LocalToWorldMatrix;
        float ppu = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23));
        var context = new UiDrawContext(color, ppu * worldPixelsPerUnit);

        mesh.Clear();
        graphic.Populate(mesh, context);
        int own = mesh.Count;
        if (own == 0) return;
        UiObjects.Enabled<Outline>(graphic.GameObject)?.AddCopies(mesh, own);
        var texture = graphic.GetTexture(context);

        if (shaded)
        {
            SetEffect(graphic.Material);
            UseUiShader(clipCount > 0 || effect != 0);
            if (maskIndex >= 0)
            {
                // Raylib drops extra textures at each flush: start this graphic's batch with the mask bound.
                Rlgl.DrawRenderBatchActive();
                shader.BindMask(maskTexture);
            }
        }
        Submit(m, texture, own, mesh.Count - own);
        Submit(m, texture, 0, own);
    }

    /// <summary>
    /// Draws with the UI shader only while something is clipped or has an effect; everything else
    /// takes Raylib's plain texture-times-colour shader, which gives the same pixels for far less
    /// work per pixel in a software renderer. Switching flushes the batch, so it happens only on change.
    /// </summary>
    void UseUiShader(bool on)
    {
        if (on == uiShaderOn) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Raylib.BeginShaderMode(shader.Shader);
        else Raylib.EndShaderMode();
        uiShaderOn = on;
    }

    void SetEffect(UiMaterial? material)
    {
        int want = material == null ? 0 : (int)material.Effect;
        if (want == 0 && effect == 0) return;
        Rlgl.DrawRenderBatchActive();
        effect = want;
        if (material == null || want == 0)
        {
            shader.SetEffect(0, default, default);
            return;
        }
        if (material.Effect == UiEffect.Shine)
        {
            float period = MathF.Max(0.05f, material.ShinePeriod);
            float duration = Math.Clamp(material.ShineDuration, 0.05f, period);
            float w = MathF.Max(0.01f, material.ShineWidth);
            float phase = (Time.RealTime % period) / duration;
            float at = phase <= 1f ? -w + phase * (1f + 2f * w) : 10f;
            shader.SetEffect(1, material.ShineColor, new Vector4(at, w, 0, 0));
        }
        else shader.SetEffect(2, default, new Vector4(Math.Clamp(material.GrayscaleAmount, 0f, 1f), 0, 0, 0));
    }

    void Submit(Matrix4x4 m, UiTexture texture, int start, int count)
    {
        if (count <= 0) return;
        var v = mesh.Vertices;
        uint id = texture.IsWhite ? Rlgl.GetTextureIdDefault() : texture.Id;
        int end = start + count;
        for (int chunk = start; chunk < end; chunk += ChunkVertices)
        {
            int n = Math.Min(ChunkVertices, end - chunk);
            if (Rlgl.CheckRenderBatchLimit(n) && maskIndex >= 0) shader.BindMask(maskTexture);
            // Texture, then quads: the order Raylib's batch needs to keep them in one draw call.
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            if (world)
            {
                for (int i = chunk; i < chunk + n; i++)
                {
                    ref var vx = ref v[i];
                    var p = vx.Position;
                    Rlgl.Color4ub(vx.R, vx.G, vx.B, vx.A);
                    Rlgl.TexCoord2f(vx.Uv.X, vx.Uv.Y);
                    // The left-handed world to Raylib's right-handed space: z negated.
                    Rlgl.Vertex3f(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42, -(p.X * m.M13 + p.Y * m.M23 + m.M43));
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
                continue;
            }
            for (int i = chunk; i < chunk + n; i++)
            {
                ref var vx = ref v[i];
                var p = vx.Position;
                float x = p.X * m.M11 + p.Y * m.M21 + m.M41;
                float y = p.X * m.M12 + p.Y * m.M22 + m.M42;
                Rlgl.Color4ub(vx.R, vx.G, vx.B, vx.A);
                Rlgl.TexCoord2f(vx.Uv.X, vx.Uv.Y);
                Rlgl.Vertex2f(x, targetHeight - y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>Adds the mask's rectangle (and sprite, for a shaped mask) to the clips; false when too deep to add.</summary>
    bool PushClip(RectMask mask)
    {
        if (world)
        {
            // Clips are rectangles in target pixels; a panel lying in the scene has none.
            if (!warnedWorldMask)
            {
                warnedWorldMask = true;
                Log.Warning($"masks do not clip on a world-space canvas ('{mask.GameObject.Path}')");
            }
            return false;
        }
        if (clipCount >= UiShader.MaxClips)
        {
            if (!warnedDepth)
            {
                warnedDepth = true;
                Log.Warning($"masks nested deeper than {UiShader.MaxClips} levels do not clip ('{mask.GameObject.Path}')");
            }
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var rt = mask.RectTransform;
        ClipFor(rt, out clipU[clipCount], out clipV[clipCount]);
        savedMaskIndex[clipCount] = maskIndex;
        savedMaskTexture[clipCount] = maskTexture;
        // One mask shapes by its sprite at a time: the innermost; outer ones clip by their rectangles meanwhile.
        if (mask is Mask { ShapeImage: { } image })
        {
            var m = rt.LocalToWorldMatrix;
            float ppu = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
            var sprite = image.Sprite!;
            float density = ppu * MathF.Max(rt.Size.X / sprite.Width, rt.Size.Y / sprite.Height);
            var tex = sprite.RasterFor(density).Bind();
            if (!tex.IsWhite)
            {
                maskIndex = clipCount;
                maskTexture = tex;
                shader.BindMask(tex);
            }
        }
        clipCount++;
        shader.SetClips(clipCount, clipU, clipV, maskIndex);
        return true;
    }

    void PopClip()
    {
        Rlgl.DrawRenderBatchActive();
        clipCount--;
        maskIndex = savedMaskIndex[clipCount];
        maskTexture = savedMaskTexture[clipCount];
        shader.SetClips(clipCount, clipU, clipV, maskIndex);
        if (maskIndex >= 0) shader.BindMask(maskTexture);
    }

    /// <summary>The map from target pixels (y down) to the rectangle's 0..1 square, as two rows.</summary>
    void ClipFor(RectTransform rt, out Vector3 u, out Vector3 v)
    {
        var m = rt.LocalToWorldMatrix;
        var r = rt.Rect;
        var toTarget = new Matrix3x2(m.M11, -m.M12, m.M21, -m.M22, m.M41, targetHeight - m.M42);
        if (r.Width <= 0 || r.Height <= 0 || !Matrix3x2.Invert(toTarget, out var toLocal))
        {
            // An empty mask shows nothing.
            u = v = new Vector3(0, 0, -1);
            return;
        }
        var toUnit = toLocal * Matrix3x2.CreateTranslation(-r.XMin, -r.YMin) * Matrix3x2.CreateScale(1f / r.Width, 1f / r.Height);
        u = new Vector3(toUnit.M11, toUnit.M21, toUnit.M31);
        v = new Vector3(toUnit.M12, toUnit.M22, toUnit.M32);
    }

    public void Unload() => shader.Unload();
}
