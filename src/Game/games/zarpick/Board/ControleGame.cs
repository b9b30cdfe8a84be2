using System.Numerics;
using Engine;
using Engine.Levels;
using Engine.Rendering3D;
using GameKit;

namespace Zarpick;

/// <summary>
/// One level's referee: counts the balls when the level starts, then every frame tests for the win
/// (every ball through the basket coloured), keeps the score text, and fails the level once every
/// coloured ball is in the basket while grey ones are left.
/// </summary>
public sealed class ControleGame : Behaviour
{
    /// <summary>Where the fixed main camera looks at the board from.</summary>
    public static readonly Vector3 CameraPosition = new(-1.19f, 2.5f, -15.5f);

    public DetectBalls? detectBalls;
    /// <summary>The 3D text that shows how much of the level is in the basket.</summary>
    public GameObject? score;
    /// <summary>Shown on a win, in place of the score.</summary>
    public GameObject? winimg;
    public Player? player;

    public int CountBalls;
    public int counBallsInBasket;
    public bool win, lose;

    [Transient] public List<GameObject> colorBalls = new(), emptyBalls = new();
    [Transient] TextMesh? scoreText;
    [Transient] int shownInBasket = -1;

    protected override void Start()
    {
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = CameraPosition;
            camera.BackgroundColor = ZarpickArt.Backdrop;
        }
        colorBalls = GameObject.FindGameObjectsWithTag(Balls.ColourTag);
        emptyBalls = GameObject.FindGameObjectsWithTag(Balls.GreyTag);
        CountBalls = colorBalls.Count + emptyBalls.Count;
        scoreText = score?.GetComponent<TextMesh>();
        ShowScore();
    }

    protected override void Update()
    {
        if (win || lose || detectBalls == null) return;
        if (PinRules.IsWon(CountBalls, detectBalls.countColorBall))
        {
            SoundManager.instance?.Play(SoundManager.Celebrate);
            GameWin();
            return;
        }
        int inBasket = 0, coloured = 0;
        var balls = TotalControl.Instance?.balls;
        if (balls != null)
            foreach (var ball in balls)
            {
                if (!Alive(ball)) continue;
                if (ball.InBasket) inBasket++;
                if (ball.IsColoured) coloured++;
            }
        else
            Count(GameObject.Transform, ref inBasket, ref coloured);
        counBallsInBasket = inBasket;
        ShowScore();
        if (PinRules.IsStranded(counBallsInBasket, coloured, CountBalls)) GameFail();
    }

    /// <summary>Without the scene's controller (the level tool, the level test) the level counts its own balls.</summary>
    static void Count(Transform t, ref int inBasket, ref int coloured)
    {
        if (t.GameObject.GetComponent<Balls>() is { } ball)
        {
            if (ball.InBasket) inBasket++;
            if (ball.IsColoured) coloured++;
        }
        for (int i = 0; i < t.ChildCount; i++) Count(t.GetChild(i), ref inBasket, ref coloured);
    }

    /// <summary>The text changes only when the count does, so steady frames make no string.</summary>
    void ShowScore()
    {
        if (scoreText == null || shownInBasket == counBallsInBasket) return;
        shownInBasket = counBallsInBasket;
        scoreText.Text = PinRules.ScoreText(counBallsInBasket, CountBalls);
    }

    public void GameWin()
    {
        if (win || lose) return;
        win = true;
        if (player != null) player.RunGame = false;
        score?.SetActive(false);
        winimg?.SetActive(true);
        TotalControl.Instance?.flow.Win();
    }

    public void GameFail()
    {
        if (lose || win) return;
        lose = true;
        if (player != null) player.RunGame = false;
        var total = TotalControl.Instance;
        // The fail panel's skip books the level as won; its replay rebuilds the level.
        total?.flow.Fail(FailSkip.Win, total.ReplayGame);
    }

    /// <summary>The panels' continuation: the next level in place, or the menu after the group's last.</summary>
    public void NextGame() => TotalControl.Instance?.flow.Next();
}
