namespace Engine.UI;

/// <summary>Something with a natural size that layout groups and size fitters read (texts, images, groups).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
