using System.Numerics;
using Engine;

namespace Wembril;

/// <summary>
/// One jelly: a child model per skin (one shown), its vibration length, and the wobble it gives
/// when it appears and the slow breathing while it waits.
/// </summary>
public sealed class JellyControl : Behaviour
{
    public int VibrateMS = 20;
    public readonly List<GameObject> renderers = new();
    public GameObject? JellyObject;

    float age;

    protected override void OnEnable() => age = 0f;

    public void ChangeSkin()
    {
        int skin = ColorControl.CurrentSkin(renderers.Count);
        for (int i = 0; i < renderers.Count; i++) renderers[i].SetActive(false);
        if (renderers.Count > 0)
        {
            JellyObject = renderers[skin];
            JellyObject.SetActive(true);
        }
        ColorControl.instance?.SetPreset();
    }

    protected override void Update()
    {
        if (JellyObject == null) return;
        age += Time.DeltaTime;
        // A damped squash on arrival, then a gentle breath offset by the jelly's place.
        var p = Transform.Position;
        float wobble = 0.14f * MathF.Exp(-5f * age) * MathF.Sin(18f * age)
                       + 0.025f * MathF.Sin(2.2f * age + p.X * 0.9f + p.Z * 1.3f);
        JellyObject.Transform.LocalScale = new Vector3(1f + wobble, 1f - 1.6f * wobble, 1f + wobble);
    }
}
