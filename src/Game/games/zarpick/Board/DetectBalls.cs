using Engine;
using Engine.Levels;
using Engine.Physics;

namespace Zarpick;

/// <summary>
/// The basket's mouth: a ball that leaves it downwards is in the basket. A coloured ball counts once
/// however often it bounces back through; a grey one is lost and fails the level.
/// </summary>
public sealed class DetectBalls : Behaviour, ITriggerHandler
{
    public ControleGame? controle;
    /// <summary>The template of the burst a lost grey ball leaves.</summary>
    public string particle = ZarpickTemplates.LostPuff;

    [Transient] readonly BasketTally tally = new();

    public int countColorBall => tally.countColorBall;

    public void OnTriggerExit(Collider other)
    {
        var ball = other.GetComponent<Balls>();
        if (ball == null || !(other.GameObject.Tag is Balls.ColourTag or Balls.GreyTag)) return;
        switch (tally.Leave(ball, ball.IsColoured))
        {
            case BasketEvent.Coloured:
                SoundManager.instance?.Play(SoundManager.Detect);
                ball.InBasket = true;
                var body = other.AttachedRigidbody;
                if (body != null) body.Constraints = RigidbodyConstraints.None;
                other.Material = null;
                break;
            case BasketEvent.Grey:
                SoundManager.instance?.Play(SoundManager.Detect);
                var burst = Templates.TryInstantiate(particle);
                if (burst != null)
                {
                    burst.Transform.Position = other.Transform.Position;
                    Destroy(burst, 3f);
                }
                Destroy(ball.GameObject);
                controle?.GameFail();
                break;
        }
    }
}
