using System.Numerics;
using Engine;

namespace Skeltro;

/// <summary>A skin model's pulse: squashes by 0.1 in height and back at one unit of scale a second, without end.</summary>
public sealed class CarBreathe : Behaviour
{
    public Vector3 m_startScale, m_endScale;
    public bool m_isFront = true, m_isBack;

    protected override void Start()
    {
        m_startScale = Transform.LocalScale;
        m_endScale = m_startScale - new Vector3(0, 0.1f, 0);
    }

    protected override void Update()
    {
        var s = Transform.LocalScale;
        float dt = Time.DeltaTime;
        if (m_isFront)
        {
            s.Y -= dt;
            if (s.Y < m_endScale.Y) { m_isFront = false; m_isBack = true; }
        }
        if (m_isBack)
        {
            s.Y += dt;
            if (s.Y > m_startScale.Y) { m_isFront = true; m_isBack = false; }
        }
        Transform.LocalScale = s;
    }
}
