using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// The store screen's opening and closing choreography: six lists of stages for opening and six
/// played on closing, each list stage after stage. <see cref="backDuration"/> is how long closing
/// takes before the canvas goes; <see cref="OnValidate"/> keeps it equal to the longest closing list.
/// </summary>
public sealed class StoreAnimationConfig
{
    /// <summary>One step of a list: wait <see cref="delay"/>, then animate over <see cref="duration"/>.</summary>
    public abstract class AnimationStage
    {
        public float delay;
        public float duration = 0.5f;
        public Ease ease = Ease.OutQuad;

        /// <summary>How long the stage holds its list: its delay and its animation.</summary>
        public float Length => delay + duration;
    }

    public sealed class AnimationStageScale : AnimationStage
    {
        public Vector3 minValue;
        public Vector3 maxValue;
    }

    /// <summary>
    /// A colour stage of the background circle. Starting at white, it tints the circle in the
    /// selected product's colour; starting at anything else, it fades the circle back to white.
    /// </summary>
    public sealed class AnimationStageColor : AnimationStage
    {
        public Color minValue = Color.White;
        public Color maxValue = Color.Black;
    }

    public sealed class AnimationStageAnchoredPosition : AnimationStage
    {
        public Vector2 minValue;
        public Vector2 maxValue;
    }

    public sealed class AnimationStageFade : AnimationStage
    {
        public float minValue;
        public float maxValue;
    }

    public List<AnimationStageScale> circleScale = new();
    public List<AnimationStageColor> circleColor = new();
    public List<AnimationStageScale> circleScaleBack = new();
    public List<AnimationStageColor> circleColorBack = new();
    public List<AnimationStageAnchoredPosition> panelPosition = new();
    public List<AnimationStageFade> panelFade = new();
    public List<AnimationStageAnchoredPosition> panelPositionBack = new();
    public List<AnimationStageFade> panelFadeBack = new();
    public List<AnimationStageAnchoredPosition> previewPosition = new();
    public List<AnimationStageFade> previewFade = new();
    public List<AnimationStageAnchoredPosition> previewPositionBack = new();
    public List<AnimationStageFade> previewFadeBack = new();
    /// <summary>Seconds from the start of closing until the canvas is hidden.</summary>
    public float backDuration;

    public List<AnimationStageScale> CircleScale => circleScale;
    public List<AnimationStageColor> CircleColor => circleColor;
    public List<AnimationStageScale> CircleScaleBack => circleScaleBack;
    public List<AnimationStageColor> CircleColorBack => circleColorBack;
    public List<AnimationStageAnchoredPosition> PanelPosition => panelPosition;
    public List<AnimationStageFade> PanelFade => panelFade;
    public List<AnimationStageAnchoredPosition> PanelPositionBack => panelPositionBack;
    public List<AnimationStageFade> PanelFadeBack => panelFadeBack;
    public List<AnimationStageAnchoredPosition> PreviewPosition => previewPosition;
    public List<AnimationStageFade> PreviewFade => previewFade;
    public List<AnimationStageAnchoredPosition> PreviewPositionBack => previewPositionBack;
    public List<AnimationStageFade> PreviewFadeBack => previewFadeBack;
    public float BackDuration => backDuration;

    /// <summary>The time a list takes: the sum of its stages' delays and durations.</summary>
    public static float GetListDuration<T>(IReadOnlyList<T> stages) where T : AnimationStage
    {
        float total = 0f;
        for (int i = 0; i < stages.Count; i++) total += stages[i].Length;
        return total;
    }

    /// <summary>Run after any edit of the lists: the canvas hides only once the longest closing list has played.</summary>
    public void OnValidate()
    {
        backDuration = MathF.Max(
            MathF.Max(GetListDuration(circleColorBack), GetListDuration(circleScaleBack)),
            MathF.Max(
                MathF.Max(GetListDuration(panelPositionBack), GetListDuration(panelFadeBack)),
                MathF.Max(GetListDuration(previewPositionBack), GetListDuration(previewFadeBack))));
    }
}
