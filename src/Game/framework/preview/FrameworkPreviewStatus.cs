using Engine;
using Engine.UI;

namespace Framework.Preview;

/// <summary>Shows the shell's sound and vibration settings; the text is rebuilt only when they change.</summary>
public sealed class FrameworkPreviewStatus : Behaviour
{
    public Text? text;
    int shown = -1;

    protected override void Update()
    {
        int state = (GameDatas.soundVolume > 0f ? 1 : 0) | (GameDatas.vibrationEnable ? 2 : 0);
        if (state == shown || text == null) return;
        shown = state;
        bool sound = (state & 1) != 0, vibration = (state & 2) != 0;
        text.Content = Localization.Pick(
            $"Sound {(sound ? "on" : "off")} · Vibration {(vibration ? "on" : "off")}",
            $"声音{(sound ? "开" : "关")} · 振动{(vibration ? "开" : "关")}");
    }
}
