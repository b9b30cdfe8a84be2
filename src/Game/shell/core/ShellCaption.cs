using Engine;
using Engine.UI;

/// <summary>A fixed caption of the shell's panels in both languages, following the current language.</summary>
public sealed class ShellCaption : Behaviour
{
    public string english = "";
    public string chinese = "";

    Text? text;

    protected override void Awake() => text = GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        Refresh();
        Localization.LanguageChanged += Refresh;
    }

    protected override void OnDisable() => Localization.LanguageChanged -= Refresh;

    void Refresh()
    {
        if (text != null) text.Content = Localization.Pick(english, chinese);
    }
}
