using Engine;

namespace Zarpick;

/// <summary>
/// A level's own canvas: when it names a guide it turns the scene's guide on, then it puts itself
/// away, so none of its buttons can be reached.
/// </summary>
public sealed class ManageCanvas : Behaviour
{
    public GameObject? guide;

    protected override void Start()
    {
        if (guide != null) TotalControl.Instance?.guide?.SetActive(true);
        GameObject.SetActive(false);
    }
}
