using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Rendering3D;

/// <summary>
/// Draws one camera's view: clears, sets Raylib's matrices, draws the opaque renderers and then
/// the sorted ones back to front, and offers renderers the few drawing calls they need. Every
/// position handed in is in the left-handed world; <see cref="RaylibSpace"/> converts it.
/// </summary>
internal sealed unsafe class RenderFrame
{
    /// <summary>
    /// Renderers sharing a mesh and a material are drawn in one instanced call; off, each is drawn
    /// by itself (the launch option "--no-instancing", to compare the two).
    /// </summary>
    internal static bool InstancedDrawing = true;

    /// <summary>Fewer renderers than this in a run are drawn one by one.</summary>
    const int MinInstances = 2;

    /// <summary>Set once the first frame with instanced calls has been logged (a line the window tests look for).</summary>
    internal static bool LoggedInstancing;

    readonly DrawList list = new();
    Matrix4x4[] instanceMatrices = new Matrix4x4[64];
    RlMaterial material;
    bool hasMaterial;
    int stamp;
    BlendMode blend = BlendMode.Alpha;
    static Material? fallbackMaterial;

    public Camera Camera { get; private set; } = null!;
    public Vector3 CameraPosition { get; private set; }
    public Vector3 CameraForward { get; private set; }
    public Vector3 CameraRight { get; private set; }
    public Vector3 CameraUp { get; private set; }
    public Quaternion CameraRotation { get; private set; }

    // ---- one camera --------------------------------------------------------------------------

    public void Render(Camera camera)
    {
        Camera = camera;
        var t = camera.Transform;
        CameraPosition = t.Position;
        CameraRotation = t.Rotation;
        CameraForward = t.Forward;
        CameraRight = t.Right;
        CameraUp = t.Up;
        stamp++;

        Rlgl.DrawRenderBatchActive();
        blend = BlendMode.Alpha;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Clear(camera);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ProjectionMatrix(camera));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ViewMatrix(CameraPosition, CameraForward, CameraUp));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Sprites, particles and ribbons are seen from both sides; meshes turn culling on for themselves.
        Rlgl.DisableBackfaceCulling();
        try
        {
            list.Build(camera);
            DrawOpaque(list.Opaque);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < list.Sorted.Count; i++)
            {
                var item = list.Sorted[i];
                if (item.Canvas != null) DrawCanvas(item.Canvas, item.Depth);
                else Draw(item.Renderer!);
            }
            SetBlend(BlendMode.Alpha);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            list.Clear();
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.SetCullFace(1); // back faces, Raylib's default
            Rlgl.EnableBackfaceCulling();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }
    }

    static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor.ToRaylib();
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    void DrawOpaque(List<DrawList.Item> items)
    {
        int calls = 0, instances = 0;
        for (int i = 0; i < items.Count;)
        {
            var item = items[i];
            int end = i + 1;
            if (InstancedDrawing && item.Mesh != null)
                while (end < items.Count && items[end].Mesh == item.Mesh && items[end].Material == item.Material) end++;
            if (end - i >= MinInstances)
            {
                try { if (DrawInstanced(items, i, end)) { calls++; instances += end - i; } }
                catch (Exception e) { Guard.Report(item.Renderer!, e); }
            }
            else Draw(item.Renderer!);
            i = end;
        }
        if (calls > 0 && !LoggedInstancing)
        {
            LoggedInstancing = true;
            Log.Info($"3D: {instances} of {items.Count} opaque renderers drawn in {calls} instanced calls");
        }
    }

    void Draw(Renderer r)
    {
        try { r.Render(this); }
        catch (Exception e) { Guard.Report(r, e); }
    }

    void DrawCanvas(UI.Canvas canvas, float depth)
    {
        SetBlend(BlendMode.Alpha);
        // Screen pixels per world unit at the canvas, so its texts are rasterised sharp but not oversized.
        float visibleHeight = Camera.Orthographic
            ? 2f * Camera.OrthographicSize
            : 2f * MathF.Max(depth, Camera.NearClipPlane) * MathF.Tan(Camera.FieldOfView * Euler.Deg2Rad / 2f);
        float pixelsPerUnit = visibleHeight > 0 ? Screen.Height / visibleHeight : 1f;
        try { UI.UiRenderPass.Instance.PaintWorld(canvas, pixelsPerUnit); }
        catch (Exception e) { Guard.Report(canvas, e); }
    }

    // ---- meshes ---------------------------------------------------------------------------------

    public void DrawMesh(Mesh mesh, int subMesh, Material? mat, PropertyBag? block, in Matrix4x4 localToWorld)
    {
        if (!GpuMesh.Prepare(mesh, subMesh, out var rlMesh)) return;
        mat ??= fallbackMaterial ??= new Material(Shader.Standard, "Default");
        SetUp(GpuShader.For(mat.Shader), mat, block);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // see RaylibSpace: the faces GL calls front are our back faces
        Raylib.DrawMesh(rlMesh, material, RaylibSpace.ModelMatrix(localToWorld));
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Draws opaque items [start, end), which share one mesh and one material and have no
    /// overrides, in one instanced call (true); one by one when the material's shader has no instanced form.
    /// </summary>
    bool DrawInstanced(List<DrawList.Item> items, int start, int end)
    {
        var first = items[start];
        var mesh = first.Mesh!;
        var mat = first.Material!;
        var shader = GpuShader.ForInstanced(mat.Shader);
        if (shader == null || !GpuMesh.Prepare(mesh, 0, out var rlMesh))
        {
            for (int i = start; i < end; i++) Draw(items[i].Renderer!);
            return false;
        }
        int count = end - start;
        if (instanceMatrices.Length < count) instanceMatrices = new Matrix4x4[Math.Max(count, instanceMatrices.Length * 2)];
        for (int i = 0; i < count; i++) instanceMatrices[i] = RaylibSpace.ModelMatrix(items[start + i].Renderer!.Transform.LocalToWorldMatrix);
        SetUp(shader, mat, null);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        fixed (Matrix4x4* transforms = instanceMatrices) Raylib.DrawMeshInstanced(rlMesh, material, transforms, count);
        Rlgl.DisableBackfaceCulling();
        return true;
    }

    /// <summary>Flushes the batch and readies Raylib's material: the shader, its scene uniforms, the material's values and textures.</summary>
    void SetUp(GpuShader shader, Material mat, PropertyBag? block)
    {
        Rlgl.DrawRenderBatchActive();
        SetBlend(BlendMode.Alpha);
        if (!hasMaterial)
        {
            material = Raylib.LoadMaterialDefault();
            hasMaterial = true;
        }
        shader.SetScene(stamp, RaylibSpace.ToRaylib(-SceneLighting.SunDirection), SceneLighting.SunColor,
            SceneLighting.AmbientColor, RaylibSpace.ToRaylib(CameraPosition));

        for (int k = 0; k < GpuShader.MaxTextureSlots; k++) material.Maps[k].Texture = default;
        material.Maps[0].Texture = TextureOf(null);
        material.Maps[0].Color = Raylib_cs.Color.White;
        var props = shader.Source.Properties;
        for (int i = 0; i < props.Count; i++)
        {
            var p = props[i];
            bool found = PropertyBag.Resolve(block, mat.properties, p.Key, out var value);
            if (p.Type == ShaderPropertyType.Texture)
            {
                int slot = shader.TextureSlots[i];
                if (slot >= 0 && found && value.IsTexture && value.Texture != null)
                    material.Maps[slot].Texture = TextureOf(value.Texture);
                continue;
            }
            shader.SetProperty(i, found && !value.IsTexture ? value.Vector : p.Default);
        }
        // The main texture also reaches shaders that read it as Raylib's texture0.
        if (PropertyBag.Resolve(block, mat.properties, ShaderIds.MainTexture, out var main) && main.Texture != null)
            material.Maps[0].Texture = TextureOf(main.Texture);

        material.Shader = shader.Program;
    }

    // ---- batched quads and strips ------------------------------------------------------------------

    /// <summary>Starts a run of quads or triangles in one texture and blend mode.</summary>
    public void Begin(Texture? texture, bool additive, DrawMode mode)
    {
        SetBlend(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(TextureOf(texture).Id);
        Rlgl.Begin(mode);
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Vertex(Vector3 world, Vector2 uv, Color color)
    {
        var c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, 1f - uv.Y); // textures are stored top row first
        var p = RaylibSpace.ToRaylib(world);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>One quad, corners from the bottom-left round to the top-left; v = 0 is the texture's bottom row.</summary>
    public void Quad(Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Vertex(bottomLeft, uvMin, color);
        Vertex(bottomRight, new Vector2(uvMax.X, uvMin.Y), color);
        Vertex(topRight, uvMax, color);
        Vertex(topLeft, new Vector2(uvMin.X, uvMax.Y), color);
    }

    // ---- text ------------------------------------------------------------------------------------------

    /// <summary>
    /// Draws a text with the app font. <paramref name="pixelToWorld"/> maps the text's pixels
    /// (x right, y down from its top-left corner) into the world.
    /// </summary>
    public void DrawText(string text, float fontSize, FontStyle style, Color color, in Matrix4x4 pixelToWorld, float textHeight)
    {
        SetBlend(BlendMode.Alpha);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ModelMatrix(pixelToWorld));
        // The font draws into the game view from a y-up position; this one puts the text's top at pixel row 0.
        FontLibrary.Draw(text, new Vector2(0f, Screen.Height - textHeight), fontSize, color, style);
        Rlgl.PopMatrix();
    }

    /// <summary>The texture uploaded as needed, or Raylib's white texture for none (or one not drawable).</summary>
    static Raylib_cs.Texture2D TextureOf(Texture? texture)
    {
        var bound = texture?.Bind() ?? default;
        if (bound.Id == 0) return new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new Raylib_cs.Texture2D { Id = bound.Id, Width = bound.Width, Height = bound.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    void SetBlend(BlendMode mode)
    {
        if (mode == blend) return;
        blend = mode;
        Rlgl.SetBlendMode(mode);
    }

    /// <summary>Frees the Raylib material (its map array) while the graphics context exists.</summary>
    public void Unload()
    {
        if (!hasMaterial) return;
        // Only the map array is ours: the shader and the textures belong to their own wrappers.
        Raylib.MemFree(material.Maps);
        material = default;
        hasMaterial = false;
    }
}
