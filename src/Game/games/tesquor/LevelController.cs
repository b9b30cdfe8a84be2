using Engine;
using Engine.UI;
using GameKit;

namespace Tesquor;

/// <summary>Loads the current level onto the board and runs the shell's result flow: skip, replay, store, win, next level and the menu after a group's last level.</summary>
public sealed class LevelController : Behaviour
{
    public const string GameName = "Tesquor";

    public static LevelController? instance;
    public GameLevel? levelDatas;
    public Text levelText = null!;

    /// <summary>The shell's side of every level: booking once, panels, next level, menu.</summary>
    public LevelFlow flow = null!;

    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
        flow = new LevelFlow(GameName, SetLevel);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // Skipping books the win without filling the board; a replay puts every piece back in the tray.
        flow.Begin(
            skip: LevelFlow.Clicked(LevelComplete),
            replay: LevelFlow.StripReplay(SetLevel),
            updateSkin: () => Map.instance?.UpdateSkin(),
            store: true);
        SetLevel();
    }

    public void SetLevel()
    {
        LevelFlow.ShowCaption(levelText);
        DisplayController.instance?.Drop();
        levelDatas = flow.ReadLevel<GameLevel>(LevelValidator.Validate);
        if (levelDatas == null) Map.instance?.Clear();
        else Map.instance?.Load(levelDatas);
    }

    /// <summary>The board is full, or the skip was pressed: booked once, whoever reports it.</summary>
    public void LevelComplete() => flow.Win();

    public void NextGame() => flow.Next();
}
