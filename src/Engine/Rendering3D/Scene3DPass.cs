using Engine.Rendering;

namespace Engine.Rendering3D;

/// <summary>The render pass of the 3D scene: every enabled camera in depth order, before the UI.</summary>
internal sealed class Scene3DPass : IRenderPass
{
    readonly RenderFrame frame = new();
    readonly List<Camera> cameras = new(4);

    public int Order => 0;

    public void Render()
    {
        GpuMesh.FreeReleased();
        cameras.Clear();
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
        {
            // Insertion keeps cameras of equal depth in the order they were enabled.
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > all[i].Depth) at--;
            cameras.Insert(at, all[i]);
        }
        for (int i = 0; i < cameras.Count; i++) frame.Render(cameras[i]);
        cameras.Clear();
    }

    public void Unload() => frame.Unload();
}
