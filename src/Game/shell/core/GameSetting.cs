using Engine;
using Engine.UI;

/// <summary>
/// The in-game settings panel: music and sound volume, vibration, and two ways back to the menu
/// (to this game's levels, or to the game menu). Opening it changes nothing saved.
/// </summary>
public sealed class GameSetting : Behaviour
{
    public Slider musicVolume = null!;
    public Slider soundVolume = null!;
    /// <summary>0: vibration on, 1: vibration off.</summary>
    public Sprite[] vibrationSprites = Array.Empty<Sprite>();
    public Button vibrationOn = null!;
    public Button vibrationOff = null!;
    public Image vibration = null!;

    /// <summary>The close control, bound with the panel.</summary>
    public Button closeBtn = null!;
    public Button returnBtn = null!;
    public Button homeBtn = null!;


    protected override void Start()
    {
        musicVolume.OnValueChanged.AddListener(v =>
        {
            GameDatas.MusicVolume = v;
            InterfaceController.UpdateMusicVolume();
        });
        soundVolume.OnValueChanged.AddListener(v =>
        {
            GameDatas.SoundVolume = v;
            InterfaceController.UpdateSoundVolume();
        });
        vibrationOn.OnClick.AddListener(() =>
        {
            GameDatas.commonUI?.PlayClick();
            GameDatas.VibrationEnable = true;
            ShowVibration(true);
        });
        vibrationOff.OnClick.AddListener(() =>
        {
            GameDatas.commonUI?.PlayClick();
            GameDatas.VibrationEnable = false;
            ShowVibration(false);
        });
        closeBtn.OnClick.AddListener(() =>
        {
            GameDatas.commonUI?.PlayClose();
            GameObject.SetActive(false);
        });
        returnBtn.OnClick.AddListener(ClickReturn);
        homeBtn.OnClick.AddListener(ClickHome);
    }

    protected override void OnEnable()
    {
        CommonUI.pauseGameUI++;
        // Shown without notifying: only the player's own moves save.
        musicVolume.SetValueWithoutNotify(GameDatas.musicVolume);
        soundVolume.SetValueWithoutNotify(GameDatas.soundVolume);
        ShowVibration(GameDatas.vibrationEnable);
    }

    protected override void OnDisable() => CommonUI.pauseGameUI--;

    void ShowVibration(bool on)
    {
        if (vibrationSprites.Length > 1) vibration.Sprite = vibrationSprites[on ? 0 : 1];
        vibrationOn.GameObject.SetActive(!on);
        vibrationOff.GameObject.SetActive(on);
    }

    /// <summary>Back to this game's level menu.</summary>
    public void ClickReturn()
    {
        GameDatas.commonUI?.PlayClick();
        GameDatas.commonUI?.gameButtons.Hide();
        GameObject.SetActive(false);
        SceneManager.LoadScene("Menu");
    }

    /// <summary>Back to the game menu.</summary>
    public void ClickHome()
    {
        GameDatas.commonUI?.PlayClick();
        GameDatas.commonUI?.gameButtons.Hide();
        GameObject.SetActive(false);
        GameDatas.isGamePlaying = false;
        SceneManager.LoadScene("Menu");
    }
}
