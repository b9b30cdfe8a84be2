using Engine;
using Engine.UI;

namespace Game.Tests.Fit;

/// <summary>Collects the texts on show whose laid-out lines run past their rectangles.</summary>
internal static class TextFit
{
    /// <summary>Adds a line for every active text that does not fit its box, naming the screen it was seen on.</summary>
    public static void Check(string screen, List<string> problems)
    {
        foreach (var text in GameObject.FindObjectsOfType<Text>())
        {
            if (!text.IsActiveAndEnabled || text.Content.Length == 0 || text.FitsRect) continue;
            var box = text.RectTransform.Size;
            string line = $"{screen}: {text.GameObject.Path} \"{text.Content.Replace("\n", "\\n")}\" needs {text.PreferredWidth:0}×{text.PreferredHeight:0} (wrapped: {text.LineCount} lines) in {box.X:0}×{box.Y:0}";
            if (!problems.Contains(line)) problems.Add(line);
        }
    }
}
