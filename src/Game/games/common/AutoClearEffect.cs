using Engine;

namespace GameKit;

/// <summary>An effect handed out to return to the pool of its kind by itself once it has finished.</summary>
public readonly record struct AutoClearEffect(int id, GameObject obj);
