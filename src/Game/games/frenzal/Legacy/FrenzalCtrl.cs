using Engine;

namespace Frenzal;

/// <summary>The legacy board's colours by colour name.</summary>
public static class FrenzalCtrl
{
    public static Color ChangeColor(string name) => Color.FromHex(name switch
    {
        "Blue" => "#8D86F3",
        "Orange" => "#FD8B25",
        "Green" => "#19A81C",
        "Red" => "#FA4635",
        _ => "#ffffff",
    });
}
