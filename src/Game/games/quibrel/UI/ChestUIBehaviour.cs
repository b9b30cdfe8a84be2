/*
 * Switches one chest between closed, product and coin views, showing exactly one of the three at a
 * time. Opening it also disables its button, so a chest cannot take a second key until Reset
 * closes it again for the next round.
 */
using Engine;
using Engine.UI;

namespace Quibrel.UI;

/// <summary>One chest of the chest room: closed until a key opens it, then its coins or its product.</summary>
public sealed class ChestUIBehaviour : Behaviour
{
    public Button buttonRef = null!;
    public GameObject chestImageObject = null!;
    public GameObject itemRewardPanel = null!;
    public Image itemRewardImage = null!;
    public GameObject coinsRewardPanel = null!;
    public Text coinRewardText = null!;

    public void Reset()
    {
        buttonRef.Interactable = true;
        chestImageObject.SetActive(true);
        itemRewardPanel.SetActive(false);
        coinsRewardPanel.SetActive(false);
    }

    /// <summary>
    /// Sets all three views rather than relying on the previous state; the sprite is the icon of
    /// the top prize.
    /// </summary>
    public void OpenItemReward(Sprite? sprite)
    {
        buttonRef.Interactable = false;
        chestImageObject.SetActive(false);
        coinsRewardPanel.SetActive(false);
        itemRewardPanel.SetActive(true);
        itemRewardImage.Sprite = sprite;
    }

    public void OpenCoinReward(int amount)
    {
        buttonRef.Interactable = false;
        chestImageObject.SetActive(false);
        itemRewardPanel.SetActive(false);
        coinsRewardPanel.SetActive(true);
        coinRewardText.Content = amount.ToString();
    }
}
