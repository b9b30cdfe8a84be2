using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The game card of the game menu: the featured game's icon; a tap leads to its level menu.</summary>
public sealed class SmallGameItem : Behaviour
{
    public SmallGameDatas gameDatas = null!;
    public Button button = null!;
    public Image image = null!;
    /// <summary>The game's name under the icon.</summary>
    public Text nameText = null!;

    /// <summary>Where the card rests: its left edge half its width left of the container's middle.</summary>
    public const float RestX = -475.5f;

    const float ShowSpeed = 1.25f;
    const float HideSpeed = 1f;

    public void Init(SmallGameDatas gameDatas)
    {
        image = GameObject.GetComponent<Image>()!;
        button = GameObject.GetComponent<Button>()!;
        Transform.LocalScale = Vector3.One;
        this.gameDatas = gameDatas;
        image.Sprite = Sprites.Get(gameDatas.icon);
        nameText.Content = gameDatas.ShowName;
    }

    public void SelectGame()
    {
        MenuSound.Click();
        GameDatas.gamesManager.curGame = gameDatas;
        GameDatas.menuUI!.gameMenu.EnterLevelMenu(gameDatas.id);
    }

    // The card's routines run on the screen that holds it: when the screen is enabled, its
    // children are not yet active, and a routine of an inactive object would not start.
    public void Show(float delay) => Owner().StartRoutine(ShowRoutine(delay));

    public void Hide(float delay, float targetX) => Owner().StartRoutine(HideRoutine(delay, targetX));

    Behaviour Owner() => (Behaviour?)GameObject.GetComponentInParent<GameMenu>() ?? this;

    IEnumerator ShowRoutine(float delay)
    {
        var start = Transform.LocalPosition;
        float p = 0f;
        while (true)
        {
            float q = p - delay;
            if (q >= 0.25f) break;
            if (q >= 0f)
            {
                float x = RestX + (start.X - RestX) * MathF.Cos(2f * MathF.PI * q);
                Transform.LocalPosition = new Vector3(x, start.Y, start.Z);
            }
            yield return null;
            p += ShowSpeed * Time.DeltaTime;
        }
        Transform.LocalPosition = new Vector3(RestX, start.Y, start.Z);
        float r = p - delay - 0.25f;
        while (r < 0.5f)
        {
            float s = MathF.Sin(2f * MathF.PI * r);
            Transform.LocalScale = new Vector3(1f - 0.2f * s, 1f + 0.1f * s, 1f);
            yield return null;
            r += ShowSpeed * Time.DeltaTime;
        }
        Transform.LocalScale = Vector3.One;
        GameObject.GetComponentInParent<GameMenu>()?.SubShowItemNum();
    }

    IEnumerator HideRoutine(float delay, float targetX)
    {
        var start = Transform.LocalPosition;
        float p = 0f;
        while (true)
        {
            float q = p - delay;
            if (q >= 0.25f) break;
            if (q >= 0f)
            {
                float x = targetX + (start.X - targetX) * MathF.Cos(2f * MathF.PI * q);
                Transform.LocalPosition = new Vector3(x, start.Y, start.Z);
            }
            yield return null;
            p += HideSpeed * Time.DeltaTime;
        }
        Transform.LocalPosition = new Vector3(targetX, start.Y, start.Z);
    }
}
