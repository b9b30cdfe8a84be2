/*
 * Compares the play boxes with the target boxes by object name and announces the win once. Start
 * collects both lists, so it has to run after InGameUi.Start has created the boxes. FrenzalCannon
 * calls CheckLevelComplete 1.5 s after each shot, and a full match shows the panel through
 * InGameUi and plays the sound.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using GameKit;

namespace Frenzal;

/// <summary>The legacy board's win test: play box i must carry the name of target box i, for every box.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    public Transform pattern = null!;
    public Transform cubes = null!;
    public Mesh[] newModels = [];
    public readonly List<GameObject> _pattern = new();
    public readonly List<GameObject> _cubes = new();
    public int matchCount;
    public bool once;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        _pattern.Clear();
        _cubes.Clear();
        if (pattern.ChildCount > 0)
        {
            // The targets are grandchildren of pattern, held by its first child, while the play
            // boxes are direct children of cubes.
            var first = pattern.GetChild(0);
            for (int i = 0; i < first.ChildCount; i++) _pattern.Add(first.GetChild(i).GameObject);
        }
        for (int i = 0; i < cubes.ChildCount; i++) _cubes.Add(cubes.GetChild(i).GameObject);
        // Drawn once, before the loop, so all play boxes share the same shape.
        var model = newModels.Length > 0 ? newModels[Random.Shared.Next(newModels.Length)] : null;
        foreach (var box in _cubes)
        {
            if (model != null && box.GetComponent<MeshFilter>() is { } filter) filter.SharedMesh = model;
            box.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        }
        cubes.LocalPosition += new Vector3(0f, 0f, 0.7f);
    }

    public void CheckLevelComplete()
    {
        matchCount = 0;
        for (int i = 0; i < _cubes.Count && i < _pattern.Count; i++)
        {
            if (_cubes[i].Name != _pattern[i].Name)
            {
                // A mismatch restarts the count, so it reaches the number of boxes only if no box
                // differs. With 9 boxes and a mismatch at index 4 it ends at 4.
                matchCount = 0;
                continue;
            }
            matchCount++;
            // Later shots run the test again on a finished board; once keeps the panel, particle
            // and sound from being triggered a second time.
            if (matchCount == _cubes.Count && !once)
            {
                Log.Info("LevelCompleted");
                var ui = InGameUi.instance;
                if (ui != null)
                {
                    StartRoutine(DelayToInvoke.DelayToInvokeDo(ui.LevelCompleted, 2f));
                    if (ui.levelCompleteParticle != null) Templates.Instantiate(ui.levelCompleteParticle);
                }
                SoundManager.instance?.Play(SoundManager.instance.levelcomplete);
                once = true;
            }
        }
    }
}
