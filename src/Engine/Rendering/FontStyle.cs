/*
 * Selects which font file FontLibrary loads.
 */
namespace Engine.Rendering;

/// <summary>
/// Values index FontLibrary's two-slot families array, so they must stay 0 and 1.
/// </summary>
public enum FontStyle { Regular, Bold }
