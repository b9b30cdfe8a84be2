/*
 * Offers a locked level group at its coin or ticket price. Show stores the group and its row,
 * fills in the prices and pops the window in; the buttons wired in Start lead to Buy, which asks
 * the group to unlock itself and then updates the row.
 */
using Engine;
using Engine.UI;

/// <summary>The dialog that sells a locked level group for coins or for tickets.</summary>
public sealed class UnlockGameLevel : Behaviour
{
    public Button coinUnlockBtn = null!;
    public Button ticketUnlockBtn = null!;
    public Text unlockCoin = null!;
    public Text unlockTicket = null!;
    public SmallGameLevelDatas? datas;
    public LevelTypeItem? item;
    public GameObject unclick = null!;
    public Transform window = null!;

    protected override void Start()
    {
        coinUnlockBtn.OnClick.AddListener(() => Buy(byTicket: false));
        ticketUnlockBtn.OnClick.AddListener(() => Buy(byTicket: true));
    }

    public void Show(SmallGameLevelDatas group, LevelTypeItem row)
    {
        datas = group;
        item = row;
        unlockCoin.Content = group.unlockCoin.ToString();
        // A ticket price of 0 means the group is not sold for tickets. Both branches set the
        // button, since the same dialog serves one group after another.
        if (group.unlockTicket != 0)
        {
            ticketUnlockBtn.Interactable = true;
            unlockTicket.Content = group.unlockTicket.ToString();
        }
        else
        {
            ticketUnlockBtn.Interactable = false;
            unlockTicket.Content = Localization.Pick("Unavailable", "不可用");
        }
        unclick.SetActive(true);
        // Activation has to precede StartRoutine, because a routine on an inactive object would
        // not start.
        GameObject.SetActive(true);
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Sine));
    }

    void Buy(bool byTicket)
    {
        if (datas == null) return;
        bool done = byTicket ? datas.UnlockByTicket() : datas.UnlockByCoin();
        // A refused purchase leaves the dialog open, so the other currency can still be tried.
        if (!done)
        {
            MenuSound.NoClick();
            return;
        }
        MenuSound.Click();
        // The blocker rises before the window shrinks, keeping a second press from buying again
        // during the animation.
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
        item?.Unlock();
    }

    public void Close()
    {
        MenuSound.Close();
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }
}
