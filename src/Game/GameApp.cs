using Engine.Hosting;

/// <summary>The app's content, shared by the window and the headless host.</summary>
public static class GameApp
{
    /// <summary>Registers every scene (and, later, every template) of the app.</summary>
    public static void RegisterContent()
    {
        GameKit.GameLayers.Install();
        MenuScene.Register();
        CommonUiTemplate.Register();
        ShellPanelsScene.Register();
        UiGalleryScene.Register();
        Scene3DGalleryScene.Register();
        CubeBoardScene.Register();
        Glumvane.GlumvaneScene.Register();
        Framework.Preview.FrameworkPreviewScene.Register();
        Kivlash.KivlashScene.Register();
        Quibrel.QuibrelScene.Register();
        Vornask.VornaskScene.Register();
        Mossfen.MossfenScene.Register();
        Wembril.WembrilScene.Register();
        Frenzal.FrenzalScene.Register();
        Tesquor.TesquorScene.Register();
        Drellup.DrellupScene.Register();
        Skeltro.SkeltroScene.Register();
        Obrunt.ObruntScene.Register();
        Obrunt.ObruntEditorScene.Register();
        Plimsor.PlimsorScene.Register();
        Plimsor.PlimsorEditorScene.Register();
        Tarnvik.TarnvikScene.Register();
        Zarpick.ZarpickScene.Register();
        FpsOverlay.InstallIfAsked();
    }

    /// <summary>Boots the app without a window, for tests and the benchmark.</summary>
    public static HeadlessHost BootHeadless(string? scene = null, string[]? args = null, string? dataFolder = null) =>
        HeadlessHost.Boot(scene, RegisterContent, args, dataFolder);
}
