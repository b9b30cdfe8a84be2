using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// One toast line: it rises 250 units a second for 2 s, fades out over the next 0.5 s and then
/// switches itself off, staying in the container's pool for the next toast.
/// </summary>
public sealed class ShowMessage : Behaviour
{
    public const string TemplateName = "ShowMessage";

    public Text msg = null!;
    public Outline outline = null!;
    /// <summary>Seconds since the toast started.</summary>
    public float count;

    public void Init(string text)
    {
        msg.Content = text;
        msg.Color = Color.White;
        outline.EffectColor = Color.Black;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        count = 0f;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (count >= 2.5f) GameObject.SetActive(false);
        else if (count >= 2f)
        {
            float alpha = 1f - 2f * (count - 2f);
            msg.Color = new Color(1f, 1f, 1f, alpha);
            outline.EffectColor = new Color(0f, 0f, 0f, alpha);
        }
        else Transform.LocalPosition = new Vector3(0f, 250f * count, 0f);
        count += Time.DeltaTime;
    }
}
