using System.Numerics;
using Plimsor;

namespace Advise;

/// <summary>Moves a tray piece to a new seat position, which becomes the place it returns to.</summary>
public sealed class CubePosAdvice : Advice
{
    public override void Execute(Follower follower, List<object?> parameters)
    {
        if (parameters.Count == 0 || parameters[0] is not Vector3 position)
        {
            Engine.Log.Info("并没有给出任何建议");
            return;
        }
        if (follower is not Cube cube) return;
        cube.Transform.Position = position;
        cube.hole = position;
    }
}

/// <summary>The level controller's adviser: it tells tray pieces where their seats are in the four-in-a-row tray.</summary>
public sealed class InitializationAdvier : Adviser
{
}
