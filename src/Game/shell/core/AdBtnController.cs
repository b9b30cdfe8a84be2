using Engine;
using Engine.UI;

/// <summary>Shows an advert icon or a gift icon on a button's picture.</summary>
public sealed class AdBtnController : Behaviour
{
    public Sprite? giftImg;
    public Sprite? adImg;
    public bool isAd = true;
    public Image? selfImg;

    protected override void Start()
    {
        selfImg = GetComponent<Image>();
        if (selfImg != null) selfImg.Sprite = isAd ? adImg : giftImg;
    }
}
