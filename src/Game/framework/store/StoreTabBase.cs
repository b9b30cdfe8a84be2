/*
 * Passes a tab's button press to the store screen and paints the tab as shown or not shown.
 * OnClick changes no colours itself: the look follows when StoreScreenBase.UpdateTabsState calls
 * SetActiveState, which compares this tab's type with the screen's current one.
 */
using Engine;
using Engine.UI;

namespace Framework;

/// <summary>A tab of a store screen for one product type; the shown tab takes its selected colours.</summary>
public abstract class StoreTabBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    public StoreProductType type;
    public Color selectedTextColor = Color.White;
    public Color neutralTextColor = Color.White;
    public Color frontSelectedColor = Color.White;
    public Color frontNeutralColor = Color.White;
    public Color backSelectedColor = Color.White;
    public Color backNeutralColor = Color.White;
    public Sprite? selectedPanelSprite;
    public Sprite? neutralPanelSprite;
    public Image? backPanelImage;
    public Image? frontPanelImage;
    public Text? text;
    /// <summary>
    /// Set once the listener is added, so a repeated Awake cannot make one press count twice.
    /// </summary>
    bool bound;

    protected override void Awake()
    {
        if (bound || GetComponent<Button>() is not { } button) return;
        bound = true;
        button.OnClick.AddListener(OnClick);
    }

    public void SetActiveState(bool active)
    {
        if (frontPanelImage != null) frontPanelImage.Color = active ? frontSelectedColor : frontNeutralColor;
        if (backPanelImage != null)
        {
            backPanelImage.Color = active ? backSelectedColor : backNeutralColor;
            // An unset sprite field is assigned as null too, replacing the sprite the panel had.
            backPanelImage.Sprite = active ? selectedPanelSprite : neutralPanelSprite;
        }
        if (text != null) text.Color = active ? selectedTextColor : neutralTextColor;
    }

    /// <summary>The tab's press: to the screen's tab switch, while the screen takes input and shows another type.</summary>
    public void OnClick()
    {
        var screen = GameObject.FindObjectOfType<IStoreScreen<TCopy>>();
        if (screen == null || !screen.CanInteract) return;
        if (TCopy.Options.Store?.TabPressClicks == true)
            AudioControllerBase<TCopy>.PlaySound(AudioControllerBase<TCopy>.AudioSettings?.ButtonSound);
        // Tested after the sound, so with TabPressClicks on, pressing the shown tab still clicks
        // but asks for no switch.
        if (type == screen.CurrentProductType) return;
        screen.OnTabPressed(type);
    }
}
