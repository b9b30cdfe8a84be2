using Engine;

// Placeholder until the game menu is built: only what the shell core calls.
public partial class GameMenu : Behaviour
{
    public void SetVip() { }

    public static void ShowFlag(int id) { }

    public static void HideFlag(int id) { }
}
