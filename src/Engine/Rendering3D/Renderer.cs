namespace Engine.Rendering3D;

/// <summary>
/// Something drawn in the 3D scene: a material (shared, or the renderer's own copy), optional
/// per-renderer property overrides, world bounds and a visibility test.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> Enabled3D = new();

    // Material slot k draws sub-mesh k; owned[k] is set once slot k holds this renderer's own copy.
    Material?[] slots = new Material?[1];
    bool[] owned = new bool[1];
    PropertyBag? block;

    /// <summary>The first material as assigned, shared with every renderer that uses it.</summary>
    public Material? SharedMaterial
    {
        get => slots[0];
        set
        {
            slots[0] = value;
            owned[0] = false;
        }
    }

    /// <summary>
    /// This renderer's own first material: the first read copies the shared one (or makes a standard
    /// material), so that changes reach this renderer alone. Assigning works like <see cref="SharedMaterial"/>.
    /// </summary>
    public Material Material
    {
        get => Own(0);
        set => SharedMaterial = value;
    }

    /// <summary>
    /// One material per sub-mesh of the mesh, as assigned (a copy of the list; assign a list to change it).
    /// A sub-mesh past the end of the list draws with the last material.
    /// </summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])slots.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            slots = value.Length == 0 ? new Material?[1] : (Material?[])value.Clone();
            owned = new bool[slots.Length];
        }
    }

    /// <summary>This renderer's own copies of every material (made on first read, as <see cref="Material"/> does).</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[slots.Length];
            for (int i = 0; i < slots.Length; i++) result[i] = Own(i);
            return result;
        }
        set => SharedMaterials = value;
    }

    public int MaterialCount => slots.Length;

    /// <summary>The material sub-mesh <paramref name="subMesh"/> draws with: its slot, or the last one.</summary>
    internal Material? MaterialFor(int subMesh) => slots[Math.Min(subMesh, slots.Length - 1)];

    Material Own(int slot)
    {
        if (!owned[slot])
        {
            var shared = slots[slot];
            slots[slot] = shared != null ? new Material(shared) { Name = shared.Name + " (Instance)" } : new Material();
            owned[slot] = true;
        }
        return slots[slot]!;
    }

    /// <summary>Order within a render queue among sorted (transparent) renderers: higher draws later.</summary>
    public int SortingOrder { get; set; }

    // ---- property overrides ---------------------------------------------------------------------

    /// <summary>Copies the block's values over this renderer's material values; null or an empty block removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties == null || properties.IsEmpty)
        {
            block?.Clear();
            return;
        }
        (block ??= new PropertyBag()).CopyFrom(properties.properties);
    }

    /// <summary>Fills <paramref name="destination"/> with this renderer's overrides (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (block == null) destination.Clear();
        else destination.properties.CopyFrom(block);
    }

    public bool HasPropertyBlock => block is { Count: > 0 };

    internal PropertyBag? Block => block is { Count: > 0 } ? block : null;

    /// <summary>The colour this renderer draws a property with: its override, else its material's value.</summary>
    internal Color EffectiveColor(string name)
    {
        var mat = slots[0] ?? new Material();
        string key = PropertyBag.Canonical(name);
        var v = PropertyBag.Resolve(Block, mat.properties, key, out var value) && !value.IsTexture ? value.Vector : mat.DefaultOf(key);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    // ---- bounds and visibility --------------------------------------------------------------------

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds Bounds => TryGetWorldBounds(out var b) ? b : new Bounds(Transform.Position, System.Numerics.Vector3.Zero);

    /// <summary>True when any enabled camera that draws this object's layer has the bounds in view.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || !TryGetWorldBounds(out var b)) return false;
            var cameras = Camera.AllCameras;
            for (int i = 0; i < cameras.Count; i++)
                if (DrawnBy(cameras[i]) && cameras[i].IsVisible(b)) return true;
            return false;
        }
    }

    public bool IsVisibleFrom(Camera camera) =>
        IsActiveAndEnabled && DrawnBy(camera) && TryGetWorldBounds(out var b) && camera.IsVisible(b);

    internal bool DrawnBy(Camera camera) => (camera.CullingMask & (1 << (GameObject.Layer & 31))) != 0;

    /// <summary>False when there is nothing to draw (no mesh, no particles).</summary>
    internal abstract bool TryGetWorldBounds(out Bounds bounds);

    // ---- drawing ------------------------------------------------------------------------------------

    /// <summary>The queue this renderer draws in.</summary>
    internal virtual int Queue => slots[0]?.RenderQueue ?? RenderQueue.Geometry;

    internal abstract void Render(RenderFrame frame);

    protected sealed override void OnEnable()
    {
        Enabled3D.Add(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisable()
    {
        Enabled3D.Remove(this);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }
}
