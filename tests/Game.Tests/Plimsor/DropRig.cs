using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>
/// A level's container in the headless physics, built from the game's own wall and piece
/// templates: pieces are dropped as the game drops them (full size, at the drag height above the
/// judge line, in the drop plane) and stepped until they come to rest.
/// </summary>
sealed class DropRig : IDisposable
{
    static int sceneNo;
    public readonly HeadlessHost Host;
    public readonly List<SoftBody> Pieces = new();
    public readonly float LineY;
    int phase = 1;

    public DropRig(LevelData level)
    {
        string name = "PlimsorDropRig" + Interlocked.Increment(ref sceneNo);
        LineY = level.JudgeLine!.hole.Y;
        Host = HeadlessHost.Boot(name, () =>
        {
            GameKit.GameLayers.Install();
            PlimsorTemplates.Register();
            SceneManager.Register("Menu", () => { });
            SceneManager.Register(name, () =>
            {
                foreach (var wall in level.Walls) Templates.Instantiate(PlimsorTemplates.Objects[(int)PrefabName.Wall]).Transform.Position = wall.hole;
            });
        });
        Host.Step(2);
    }

    /// <summary>A piece of that kind, turned, dropped with its footprint's centre at <paramref name="x"/>.</summary>
    public SoftBody Drop(PrefabName kind, int turns, float x, float? y = null)
    {
        var go = Templates.Instantiate(PlimsorTemplates.Objects[(int)kind]);
        go.GetComponent<Cube>()!.Enabled = false;
        go.Transform.Position = new Vector3(x, y ?? LineY + PlimsorLayout.DropHeight, ContainerGrid.Plane);
        go.Transform.LocalRotation = Packing.Turn(turns);
        go.Transform.LocalScale = Vector3.One;
        var soft = go.GetComponent<SoftBody>()!;
        soft.Phase = phase++;
        soft.Enabled = true;
        Pieces.Add(soft);
        return soft;
    }

    /// <summary>Steps until every piece is nearly still (or the time runs out); the seconds taken.</summary>
    public float Settle(float maxSeconds = JudgeRules.JudgeDelay)
    {
        float t = 0;
        while (t < maxSeconds)
        {
            Host.Step();
            t += Host.FrameTime;
            if (t > 0.3f && Pieces.All(p => p.Velocity.Length() < 0.05f)) break;
        }
        return t;
    }

    public static float Top(SoftBody piece) => Enumerable.Range(0, piece.ParticleCount).Max(i => piece.GetParticlePosition(i).Y);
    public static float Lowest(SoftBody piece) => Enumerable.Range(0, piece.ParticleCount).Min(i => piece.GetParticlePosition(i).Y);

    /// <summary>The piece lies wholly below the judge line's lower edge and above the container's floor reference.</summary>
    public bool BelowLine(SoftBody piece) =>
        Top(piece) < LineY - ContainerGrid.LineThickness / 2f && Lowest(piece) > PlimsorLayout.Bottom.Y;

    public string Describe(SoftBody piece) => $"{piece.GameObject.Name} spans {Lowest(piece):0.00} to {Top(piece):0.00}, line at {LineY:0.00}";

    public void Dispose() => Host.Dispose();
}
