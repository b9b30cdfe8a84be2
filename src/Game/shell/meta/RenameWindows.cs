using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;

/// <summary>The rename window: a name field with the system's name rule and a choice of avatars.</summary>
public sealed class RenameWindows : Behaviour
{
    public Button[] iconBtns = Array.Empty<Button>();
    public Transform iconSelect = null!;
    public InputField inputName = null!;
    public Button sureBtn = null!;
    public GameObject unclick = null!;
    public Transform window = null!;
    public int icon;

    public const int MaxNameChars = 10;
    public const int MaxNameBytes = 16;
    /// <summary>A Chinese character takes three bytes of UTF-8, so the byte limit allows this many.</summary>
    public const int MaxChineseChars = MaxNameBytes / 3;

    /// <summary>The rule as the window states it: what <see cref="CheckNameValue"/> lets through.</summary>
    public static string RuleHint() => Localization.Pick(
        $"Up to {MaxNameChars} letters, digits or _, or {MaxChineseChars} Chinese characters",
        $"最多{MaxNameChars}个字母、数字或下划线，或{MaxChineseChars}个汉字");

    protected override void OnEnable()
    {
        MenuSound.Click();
        inputName.Text = "";
        icon = GameDatas.user.icon;
        if (icon < 0 || icon >= iconBtns.Length) icon = 0;
        for (int i = 0; i < iconBtns.Length; i++) TakesPresses(iconBtns[i], i != icon);
        MoveFrame(icon);
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Sine));
    }

    public void SelectIcon(int id)
    {
        MenuSound.Click();
        TakesPresses(iconBtns[icon], true);
        icon = id;
        TakesPresses(iconBtns[id], false);
        MoveFrame(id);
    }

    /// <summary>The chosen avatar keeps its look and only stops taking presses.</summary>
    static void TakesPresses(Button button, bool takes)
    {
        if (button.TargetGraphic != null) button.TargetGraphic.RaycastTarget = takes;
    }

    void MoveFrame(int id)
    {
        iconSelect.SetParent(iconBtns[id].Transform, false);
        iconSelect.LocalPosition = Vector3.Zero;
        iconSelect.LocalScale = Vector3.One;
    }

    public void ChangeName()
    {
        string name = inputName.Text;
        if (name.Length == 0)
        {
            MenuSound.NoClick();
            ShellToast.Show(Localization.Pick("name cannot be empty", "名字不能为空"));
            return;
        }
        if (!CheckNameValue(name))
        {
            MenuSound.NoClick();
            return;
        }
        MenuSound.Click();
        Apply(name, icon);
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }

    /// <summary>The confirmed name and avatar become the profile's, saved, and the screens that show them follow.</summary>
    public static void Apply(string name, int icon)
    {
        var user = GameDatas.user;
        user.userName = name;
        user.icon = icon;
        Prefs.SetString("UserName", name);
        Prefs.SetInt("UserIcon", icon);
        var menu = GameDatas.menuUI;
        if (Alive(menu) && Alive(menu!.gameMenu)) menu.gameMenu.UpdateUser();
        RankWindows.UpdateName();
    }

    /// <summary>
    /// Digits, Latin letters, '_' and any character from 128 up; at most 10 characters and 16
    /// bytes of UTF-8. The first refusal toasts its reason.
    /// </summary>
    public static bool CheckNameValue(string name)
    {
        foreach (char ch in name)
        {
            int c = ch;
            bool refused = c < 48 || (c >= 58 && c <= 64) || (c >= 91 && c <= 96 && c != 95) || (c >= 123 && c <= 127);
            if (!refused) continue;
            ShellToast.Show(Localization.Pick("The name cannot contain special symbols", "名字不能含有特殊符号"));
            return false;
        }
        if (Encoding.UTF8.GetByteCount(name) <= MaxNameBytes && name.Length <= MaxNameChars) return true;
        ShellToast.Show(Localization.Pick("name is too long", "名字太长了"));
        return false;
    }

    public void Close()
    {
        MenuSound.Close();
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }
}
