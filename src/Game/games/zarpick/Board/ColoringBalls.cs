using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>On a grey ball: the first touch of a coloured ball (an impact or resting against it) colours it for good.</summary>
public sealed class ColoringBalls : Behaviour, ICollisionHandler
{
    public bool iscolored;
    /// <summary>The template of the puff a ball gives off as it takes colour.</summary>
    public string particle = ZarpickTemplates.ColourPuff;

    public void OnCollisionEnter(Collision collision) => Touch(collision);
    public void OnCollisionStay(Collision collision) => Touch(collision);

    void Touch(Collision collision)
    {
        if (iscolored || collision.Tag != Balls.ColourTag) return;
        SoundManager.instance?.Play(SoundManager.Detect);
        GameObject.Tag = Balls.ColourTag;
        iscolored = true;
        var color = Color.White;
        var render = GetComponent<MeshRenderer>();
        var skin = TotalControl.Instance?.curSkinController;
        if (skin != null && render != null) color = skin.GetColor(render);
        var puff = Templates.TryInstantiate(particle);
        if (puff == null) return;
        puff.Transform.Position = Transform.Position + new Vector3(0f, 0f, -0.3f);
        foreach (var system in puff.GetComponentsInChildren<ParticleSystem>()) system.StartColor = color;
        Destroy(puff, 5f);
    }
}
