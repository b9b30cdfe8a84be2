using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>The number on one skin's endpoint model, with a soft shadow, dark on light colours and white on dark ones.</summary>
public sealed class EndpointNumber : Behaviour
{
    public TextMesh? text;
    public TextMesh? shadow;
    /// <summary>The number sits on a dark face of its own (a ring), not on the number's colour.</summary>
    public bool onDarkFace;

    static readonly string[] Labels = ["", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12"];
    static readonly Color Ink = Color.FromHex("#1d2142");

    public void Show(int number, Color under)
    {
        string label = (uint)number < (uint)Labels.Length ? Labels[number] : "";
        float luminance = 0.2126f * under.R + 0.7152f * under.G + 0.0722f * under.B;
        bool light = !onDarkFace && luminance > 0.62f;
        float size = number >= 10 ? 0.4f : 0.5f;
        if (text != null)
        {
            text.Text = label;
            text.Color = light ? Ink : Color.White;
            text.CharacterSize = size;
        }
        if (shadow != null)
        {
            shadow.Text = label;
            shadow.Color = light ? Color.White.WithAlpha(0.35f) : Ink.WithAlpha(0.45f);
            shadow.CharacterSize = size;
        }
    }
}
