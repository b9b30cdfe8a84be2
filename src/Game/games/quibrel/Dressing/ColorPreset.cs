using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>The colours of one environment: the board's materials, the ball's trail, the paint splash and the props.</summary>
public sealed class ColorPreset
{
    /// <summary>A prop material's colours.</summary>
    public sealed class PropColorInfo
    {
        public Material? propMaterial;
        public Color propColor = Color.White;
        public Color propEmission = Color.Black;
    }

    public Color floorColor = Color.White;
    public Color topColor = Color.White;
    public Color wallColor = Color.White;
    public Color paintedCellColor = Color.White;
    public Color ballTrailColor = Color.White;
    public Color splashParticleColor = Color.White;
    public Color floorEmission = Color.Black;
    public Color topEmission = Color.Black;
    public Color wallEmission = Color.Black;
    public Color paintedCellEmission = Color.Black;
    public List<PropColorInfo> propColorInfo = new();
}
