using Engine;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>One skin of the balls: its mesh, and how a coloured ball is painted.</summary>
public abstract class SkinInterface : Behaviour
{
    /// <summary>Puts the skin's mesh on a ball, and paints it when it is coloured.</summary>
    public abstract void UpdateSkin(Renderer render, MeshFilter meshFilter, bool isColor);

    /// <summary>Paints a ball coloured and returns the colour its puff of dust takes.</summary>
    public abstract Color GetColor(Renderer render);
}
