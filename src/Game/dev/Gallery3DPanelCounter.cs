using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Counts coins up on the floor panel, one every 0.6 s to 99 and round again, bouncing the coin at each.</summary>
public sealed class Gallery3DPanelCounter : Behaviour
{
    const float Step = 0.6f, Bounce = 0.2f;
    static readonly string[] Labels = MakeLabels();

    public RectTransform? Coin;
    public Text? Count;
    float sinceStep;
    int amount;

    protected override void Update()
    {
        sinceStep += Time.DeltaTime;
        if (sinceStep >= Step)
        {
            sinceStep -= Step;
            amount = (amount + 1) % Labels.Length;
            if (Count != null) Count.Content = Labels[amount];
        }
        // Up to 1.2 and back within the first 0.2 s of each step.
        float bounce = sinceStep < Bounce ? 1f + 0.2f * MathF.Sin(MathF.PI * sinceStep / Bounce) : 1f;
        if (Coin != null) Coin.LocalScale = new Vector3(bounce, bounce, 1f);
    }

    static string[] MakeLabels()
    {
        var labels = new string[100];
        for (int i = 0; i < labels.Length; i++) labels[i] = "+" + i;
        return labels;
    }
}
