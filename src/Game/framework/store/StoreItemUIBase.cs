using Engine;
using Engine.UI;

namespace Framework;

/// <summary>One cell of a store page: its product's picture, locked or unlocked, in a selection outline.</summary>
public abstract class StoreItemUIBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    public Color outlineColorNeutral = Color.White;
    public Color outlineColorSelected = Color.FromHex("#ffc233");
    public Color lockedImageColor = new(0.35f, 0.38f, 0.5f, 1f);
    public Color dummyImageColor = new(1f, 1f, 1f, 0.35f);
    public Image? productImage;
    public Image? outlineImage;
    public GameObject? questionMarkObject;
    bool bound;

    public StoreProductBase<TCopy>? ProductRef { get; set; }

    protected override void Awake()
    {
        if (bound || GetComponent<Button>() is not { } button) return;
        bound = true;
        button.OnClick.AddListener(OnClick);
    }

    public void UpdateItem(bool selected)
    {
        var product = ProductRef;
        if (product == null)
        {
            Log.Error("Store Items is not initialized.");
            return;
        }
        if (outlineImage != null) outlineImage.Color = selected ? outlineColorSelected : outlineColorNeutral;
        if (productImage == null) return;
        bool unlocked = StoreControllerBase<TCopy>.IsProductUnlocked(product.id);
        productImage.Sprite = Sprites.Get(unlocked ? product.unlockedIcon : product.lockedIcon);
        productImage.Color = unlocked ? Color.White : lockedImageColor;
        if (TCopy.Options.Store?.TintsDummyCells == true && product.behaviourType == BehaviourType.Dummy) productImage.Color = dummyImageColor;
    }

    public void SetHighlightState(bool highlighted)
    {
        if (outlineImage != null) outlineImage.Color = highlighted ? outlineColorSelected : outlineColorNeutral;
    }

    /// <summary>
    /// The cell's press. Where the copy's cells select by themselves, an unlocked product becomes
    /// selected and is applied to the game; elsewhere the game's screen takes the press.
    /// </summary>
    public void OnClick()
    {
        if (TCopy.Options.Store?.CellPressSelects != true)
        {
            GameObject.FindObjectOfType<IStoreCellHandler<TCopy>>()?.OnItemPressed(this);
            return;
        }
        var product = ProductRef;
        if (product == null || !StoreControllerBase<TCopy>.IsProductUnlocked(product.id)) return;
        StoreControllerBase<TCopy>.TryToSelectProduct(product.id);
        ApplyToGame(product);
    }

    /// <summary>Dresses the running game in a product the player picked.</summary>
    protected virtual void ApplyToGame(StoreProductBase<TCopy> product) { }
}
