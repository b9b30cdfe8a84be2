using Engine.Hosting;

namespace Engine.Tests.Tweens;

/// <summary>Boots the headless host on a scene with nothing in it.</summary>
public static class EmptyScene
{
    public static HeadlessHost Boot() =>
        HeadlessHost.Boot("Empty", () =>
        {
            SceneManager.Register("Empty", () => { });
            SceneManager.Register("Menu", () => { });
        });
}
