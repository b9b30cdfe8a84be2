/*
 * Shows the stored volumes and vibration state and writes each change back through GameDatas as it
 * is made, so Close has nothing to save. At each opening OnEnable makes sure the controls are
 * hooked, then copies the stored values into them.
 */
using Engine;
using Engine.UI;

/// <summary>The settings window: music and sound volumes and the vibration switch, written to the shell at once.</summary>
public sealed class SettingWindows : Behaviour
{
    public Slider musicVolume = null!;
    public Slider soundVolume = null!;
    /// <summary>0 vibration on, 1 off.</summary>
    public Sprite[] vibrationSprites = Array.Empty<Sprite>();
    public Button vibrationOn = null!;
    public Button vibrationOff = null!;
    public Image vibration = null!;
    public GameObject unclick = null!;
    public Transform window = null!;

    /// <summary>
    /// Guards Hook, since OnEnable runs at each opening and a second set of listeners would handle
    /// one change twice.
    /// </summary>
    bool hooked;

    protected override void OnEnable()
    {
        MenuSound.Click();
        Hook();
        // The listeners are already attached here, so the values are set without notifying;
        // otherwise loading a volume would also write it back.
        musicVolume.SetValueWithoutNotify(GameDatas.musicVolume);
        soundVolume.SetValueWithoutNotify(GameDatas.soundVolume);
        ShowVibration(GameDatas.vibrationEnable);
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Ease));
    }

    void Hook()
    {
        if (hooked) return;
        hooked = true;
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
        vibrationOn.OnClick.AddListener(() => SetVibration(true));
        vibrationOff.OnClick.AddListener(() => SetVibration(false));
    }

    void SetVibration(bool on)
    {
        MenuSound.Click();
        GameDatas.VibrationEnable = on;
        ShowVibration(on);
    }

    void ShowVibration(bool on)
    {
        vibration.Sprite = vibrationSprites[on ? 0 : 1];
        vibrationOn.GameObject.SetActive(!on);
        vibrationOff.GameObject.SetActive(on);
    }

    public void Close()
    {
        MenuSound.Close();
        unclick.SetActive(true);
        // Deactivation is left to PopOut's callback, because doing it here would hide the window
        // before its closing animation is seen.
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }
}
