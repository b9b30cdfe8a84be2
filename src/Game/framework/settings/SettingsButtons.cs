using Engine;
using Engine.UI;

namespace Framework;

/// <summary>Opens a web page (http or https only) in the browser.</summary>
public abstract class SettingsLinkButtonBase<TCopy> : SettingsButtonBase<TCopy> where TCopy : IFrameworkCopy
{
    public bool isActive = true;
    public string url = "";

    public override bool IsActive() => isActive;

    public override void OnClick()
    {
        UrlOpener.Open(url);
        Click(TCopy.Options.LinkPressClicks);
    }
}

/// <summary>Turns the game's sound off (volume 0) and on (volume 1) through the audio controller.</summary>
public abstract class SettingsSoundToggleButtonBase<TCopy> : SettingsButtonBase<TCopy> where TCopy : IFrameworkCopy
{
    public Image? imageRef;
    public Sprite? activeSprite;
    public Sprite? disableSprite;
    /// <summary>The toggle's state: sound on.</summary>
    public bool isActive;

    protected override void Start()
    {
        isActive = AudioControllerBase<TCopy>.GetVolume() != 0f;
        ShowState(imageRef, isActive, activeSprite, disableSprite);
    }

    public override bool IsActive() => AudioControllerBase<TCopy>.IsAudioModuleEnabled();

    public override void OnClick()
    {
        isActive = !isActive;
        ShowState(imageRef, isActive, activeSprite, disableSprite);
        AudioControllerBase<TCopy>.SetVolume(isActive ? 1f : 0f);
        Click(TCopy.Options.TogglePressClicks);
    }
}

/// <summary>Turns the shell's vibration flag off and on.</summary>
public abstract class SettingsVibrationToggleButtonBase<TCopy> : SettingsButtonBase<TCopy> where TCopy : IFrameworkCopy
{
    public Image? imageRef;
    public Sprite? activeSprite;
    public Sprite? disableSprite;
    /// <summary>The toggle's state: vibration on.</summary>
    public bool isActive;

    protected override void Start()
    {
        isActive = GameDatas.vibrationEnable;
        ShowState(imageRef, isActive, activeSprite, disableSprite);
    }

    public override bool IsActive() => AudioControllerBase<TCopy>.IsVibrationModuleEnabled();

    public override void OnClick()
    {
        isActive = !isActive;
        ShowState(imageRef, isActive, activeSprite, disableSprite);
        GameDatas.VibrationEnable = isActive;
        Click(TCopy.Options.TogglePressClicks);
    }
}

/// <summary>A sound switch outside the panel: its object shows itself, and its press turns the sound off and on.</summary>
public abstract class AudioToggleButtonBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    public enum Type { Music, Sound }

    public Type type = Type.Sound;
    public Image? imageRef;
    public Sprite? activeSprite;
    public Sprite? disabledSprite;
    public bool isActive = true;

    protected override void Awake()
    {
        GameObject.SetActive(true);
        // On whenever the sound can be heard, so a half-way volume from the shell's slider shows as on.
        isActive = GameDatas.soundVolume != 0f;
        if (imageRef != null) imageRef.Sprite = isActive ? activeSprite : disabledSprite;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        isActive = !isActive;
        if (imageRef != null) imageRef.Sprite = isActive ? activeSprite : disabledSprite;
        AudioControllerBase<TCopy>.SetVolume(isActive ? 1f : 0f);
    }
}
