using Engine;

/// <summary>Loads the scene "GameSence" on its first frame.</summary>
public sealed class MainMenu : Behaviour
{
    public const string SceneName = "GameSence";

    protected override void Start() => SceneManager.LoadScene(SceneName);
}
