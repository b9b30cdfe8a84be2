using Drellup;
using Engine;
using Engine.UI;

/// <summary>The full-screen press area under the HUD: a press holds the ball, a release lets go.</summary>
public sealed class MouseDownZone : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public PlayerController playerController = null!;
    public SettingsPanel? settingsPanel;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!playerController.isGameStarted && settingsPanel != null && settingsPanel.IsActive) SettingsPanel.HidePanel(true);
        playerController.MouseDown();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (playerController.isGameStarted) playerController.MouseUp();
    }
}
