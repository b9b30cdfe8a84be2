using System.Numerics;

namespace Obrunt;

/// <summary>A pressable item of the board.</summary>
public interface ButtonInterface
{
    Vector3 GetButtonPosition();
    void Press();
}
