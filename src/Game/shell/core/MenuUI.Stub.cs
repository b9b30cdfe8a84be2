using Engine;

// Placeholder until the menu controller is built: only what the shell core reads.
public partial class MenuUI : Behaviour
{
    public GameMenu? gameMenu;
}
