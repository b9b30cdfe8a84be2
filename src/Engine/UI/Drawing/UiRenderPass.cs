using Engine.Rendering;

namespace Engine.UI;

/// <summary>The render pass that draws every canvas over the scene.</summary>
internal sealed class UiRenderPass : IRenderPass
{
    public static readonly UiRenderPass Instance = new();

    readonly UiPainter painter = new();

    public int Order => 100;

    public void Render() => painter.PaintAll();

    /// <summary>Paints a world-space canvas from inside the 3D pass.</summary>
    internal void PaintWorld(Canvas canvas, float pixelsPerWorldUnit) => painter.PaintWorld(canvas, pixelsPerWorldUnit);
}
