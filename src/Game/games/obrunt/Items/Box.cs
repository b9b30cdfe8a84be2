using Engine;
using Engine.Rendering3D;

namespace Obrunt;

/// <summary>A box's view: one model per skin, of which the chosen skin's is shown.</summary>
public sealed class Box : Behaviour
{
    /// <summary>The body of each skin's model, by skin id; its decorations are its children.</summary>
    public MeshRenderer[] renderers = [];

    protected override void Awake()
    {
        // The pictures are the pool's, so every box of a skin shows the same one.
        var textures = ObjectPoolManager.pool?.boxTextures;
        if (textures == null) return;
        for (int i = 0; i < renderers.Length && i < textures.Length; i++)
            if (textures[i] is { } texture) renderers[i].Material.MainTexture = texture;
    }

    /// <summary>Shows skin <paramref name="skin"/>'s model; the plain model takes the level's box colour.</summary>
    public void ChangeSkin(int skin, Color boxColor)
    {
        skin = ObruntSkins.Known(skin, renderers.Length);
        for (int i = 0; i < renderers.Length; i++) renderers[i].GameObject.SetActive(i == skin);
        if (renderers.Length > 0) renderers[0].Material.Color = boxColor;
    }

    public int ShownSkin()
    {
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i].GameObject.ActiveSelf) return i;
        return -1;
    }
}
