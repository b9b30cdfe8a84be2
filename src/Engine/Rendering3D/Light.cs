namespace Engine.Rendering3D;

/// <summary>The sun: a directional light shining along its transform's forward. The first enabled one lights the scene.</summary>
public sealed class Light : Behaviour
{
    static readonly List<Light> enabledLights = new();

    public Color Color { get; set; } = new(1f, 0.97f, 0.92f);
    public float Intensity { get; set; } = 1f;

    /// <summary>The light that shines on the scene, or null (then <see cref="SceneLighting"/>'s default sun shines).</summary>
    public static Light? Sun => enabledLights.Count > 0 ? enabledLights[0] : null;

    protected override void OnEnable() => enabledLights.Add(this);
    protected override void OnDisable() => enabledLights.Remove(this);

    internal static void ResetAll() => enabledLights.Clear();
}
