using Engine;
using Engine.Physics;

namespace Zarpick;

/// <summary>Beyond the play area: any ball that gets here fails the level.</summary>
public sealed class DetectOutSide : Behaviour, ITriggerHandler
{
    public ControleGame? controle;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag is Balls.ColourTag or Balls.GreyTag) controle?.GameFail();
    }
}
