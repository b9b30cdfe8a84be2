namespace Skeltro;

/// <summary>Object kinds of the pools: the game pools no objects.</summary>
public enum PrefabName
{
}
