using Engine;
using Engine.UI;

/// <summary>One toast line: a large white text with a heavy black outline, readable over any game.</summary>
public static class ShowMessageTemplate
{
    public static void Register() => Templates.Register(ShowMessage.TemplateName, Build);

    static GameObject Build()
    {
        // Tall enough for two lines of the longest toast once it has shrunk to fit.
        var rt = ShellUi.Node(ShowMessage.TemplateName, null, 0f, 0f, 1000f, 140f);
        var line = rt.GameObject.AddComponent<ShowMessage>();
        line.msg = rt.GameObject.AddComponent<Text>();
        line.msg.FontSize = 56f;
        line.msg.MinFontSize = 56f * MenuWidgets.ShrinkToFit;
        line.msg.Bold = true;
        line.msg.Alignment = TextAnchor.MiddleCenter;
        line.msg.VerticalOverflow = VerticalWrapMode.Overflow;
        line.outline = ShellUi.Outlined(line.msg, Color.Black, 5f);
        return rt.GameObject;
    }
}
