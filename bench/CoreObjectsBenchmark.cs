/*
 * Times transform updates under one shared parent: Boot registers and starts the scene, then the
 * inherited Run steps it, and each step moves and turns every Spinner.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>1,000 objects, each with a behaviour that moves it every frame.</summary>
public sealed class CoreObjectsBenchmark : FrameBenchmark
{
    public override string Name => "core-1000";

    protected override HeadlessHost Boot() => HeadlessHost.Boot("BenchCore", () =>
    {
        SceneManager.Register("Menu", () => { });
        SceneManager.Register("BenchCore", () =>
        {
            var root = new GameObject("Root");
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("Spinner" + i, root.Transform);
                // Staggers the starting angles in radians, from 0 for the first to 9.99 for the
                // last.
                go.AddComponent<Spinner>().phase = i * 0.01f;
            }
        });
    });

    sealed class Spinner : Behaviour
    {
        public float phase;

        protected override void Update()
        {
            phase += Time.DeltaTime;
            // Set outright from phase, so the unit circle never drifts, whereas the turn below
            // accumulates.
            Transform.LocalPosition = new Vector3(MathF.Sin(phase), MathF.Cos(phase), 0);
            Transform.Rotate(new Vector3(0, 0, 90 * Time.DeltaTime));
        }
    }
}
