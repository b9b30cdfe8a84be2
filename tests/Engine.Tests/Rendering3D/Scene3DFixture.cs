/*
 * Gives the 3D rendering tests a headless host and ready-made objects to put in front of a camera.
 * Boot registers the scene under test and an empty "Menu" scene; the test then adds a camera or
 * cubes with the helpers, which return the component so it can be adjusted further.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

/// <summary>Boots the headless host (1080 × 1920) on a scene built by the test.</summary>
public static class Scene3DFixture
{
    public static HeadlessHost Boot(Action? build = null) =>
        HeadlessHost.Boot("Scene3D", () =>
        {
            // Without a build callback the scene starts empty and the test fills it after booting.
            SceneManager.Register("Scene3D", build ?? (() => { }));
            SceneManager.Register("Menu", () => { });
        });

    public static Camera AddCamera(Vector3 position, Vector3 euler, bool orthographic = false, float fov = 60f, float size = 5f)
    {
        // The tag is set as the object is made, so it is in place before the Camera component is
        // added.
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = fov;
        camera.OrthographicSize = size;
        return camera;
    }

    public static MeshRenderer AddCube(string name, Vector3 position, Material? material = null, float size = 1f)
    {
        var go = Primitives.Create(PrimitiveType.Cube, name, material: material);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(size);
        return go.GetComponent<MeshRenderer>()!;
    }
}
