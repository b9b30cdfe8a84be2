namespace Bench.Window;

/// <summary>
/// A scene the window benchmark plays: booted by name, readied by <see cref="Prepare"/> script
/// lines, then (after <see cref="Setup"/>, when given, and a second to settle) measured while the
/// <see cref="Loop"/> lines repeat, so that animations run through the measured frames.
/// </summary>
public sealed record WindowScene(string Name, string Scene, string[]? Prepare = null, Action? Setup = null, string[]? Loop = null)
{
    public static readonly string[] DefaultPrepare = { "frames 120" };
    public static readonly string[] DefaultLoop = { "frames 60" };
}

/// <summary>The scenes as measured, with what each needs to be at its busiest.</summary>
public static class WindowScenes
{
    /// <summary>The menu past its loading bar, with the sign-in window that opens by itself.</summary>
    static readonly string[] MenuPrepare = { "waitfor Menu/SignWindows/Window/Close 30", "seconds 1" };

    /// <summary>One line per scene: add a game's scene here to measure it.</summary>
    public static readonly WindowScene[] All =
    {
        new("menu-signin", "Menu", MenuPrepare),
        new("menu", "Menu", MenuWith(null)),
        new("menu-tasks", "Menu", MenuWith("Buttons/Tasks")),
        new("menu-store", "Menu", MenuWith("Buttons/Store")),
        new("menu-rank", "Menu", MenuWith("Buttons/Rank")),
        new("menu-settings", "Menu", MenuWith("Buttons/Settings")),
        new("menu-profile", "Menu", MenuWith("Top/Profile")),
        new("menu-level", "Menu", MenuWith("Top/Level")),
        new("glumvane", "Glumvane", GamePrepare("Canvas/Board/Bottle0"), Loop: GlumvanePours),
        new("kivlash", "Kivlash", GamePrepare("Canvas/TipsButton"), Loop: KivlashDrags),
        new("drellup", "Drellup", GamePrepare("Canvas/menuPanel/Hint"), Loop: DrellupHolds),
        new("mossfen", "Mossfen", GamePrepare("Canvas/MenuPanel/TapToPlay"), Loop: MossfenSwipes),
        new("frenzal", "Frenzal", GamePrepare("Canvas/Caption/LevelText"), Loop: FrenzalShots),
        new("quibrel", "Quibrel", GamePrepare("Canvas/TouchArea"), Loop: QuibrelSwipes),
        new("tarnvik", "Tarnvik", new[] { "waitfor Canvas/TouchArea 30", "seconds 4", "tap 270 480", "seconds 2" }, Loop: TarnvikDrags),
        new("vornask", "Vornask", GamePrepare("Canvas/MenuPanel/Hint")),
        new("wembril", "Wembril", GamePrepare("Canvas/Caption/LevelText")),
        new("tesquor", "Tesquor", GamePrepare("Canvas/Caption/LevelText")),
        new("skeltro", "Skeltro", GamePrepare("Level/Cars/Car0")),
        new("obrunt", "Obrunt", GamePrepare("Canvas/Caption/LevelText")),
        new("obrunt-editor", "ObruntEditor", GamePrepare("Canvas/Panel/KindRow/Kind0")),
        new("plimsor", "Plimsor", GamePrepare("Canvas/Caption/LevelText"), Loop: PlimsorLifts),
        new("plimsor-editor", "PlimsorEditor", GamePrepare("Canvas/Panel/SizeRow/Create")),
        new("zarpick", "Zarpick", GamePrepare("Canvas/Caption/LevelText")),
        new("ui-gallery", "UiGallery"),
        new("scene3d-gallery", "Scene3DGallery"),
        new("cubes-1500", CubeBoardScene.Name, new[] { "waitfor Board 30", "frames 60" }),
    };

    /// <summary>The game menu with one of its windows opened by its button (none: the menu itself).</summary>
    static string[] MenuWith(string? button)
    {
        var lines = new List<string>(MenuPrepare) { "click Menu/SignWindows/Window/Close", "seconds 1" };
        if (button != null) lines.Add($"click Menu/GameMenu/{button}");
        return lines.ToArray();
    }

    static string[] GamePrepare(string ready) => new[] { $"waitfor {ready} 30", "frames 60" };

    /// <summary>Lifts a bottle and pours (or tries to) into the next, so bottles and water keep moving.</summary>
    static readonly string[] GlumvanePours =
    {
        "click Canvas/Board/Bottle0", "frames 20", "click Canvas/Board/Bottle1", "frames 70",
        "click Canvas/Board/Bottle1", "frames 20", "click Canvas/Board/Bottle2", "frames 70",
    };

    /// <summary>Lifts a tray piece up to the container and lets it go below the line, so it shrinks and flies home.</summary>
    static readonly string[] PlimsorLifts =
    {
        "drag 216 207 230 470 20", "frames 30", "drag 324 207 300 470 20", "frames 30",
    };

    /// <summary>Swipes left and right across level 1, whose jellies then slide to and fro without merging.</summary>
    static readonly string[] MossfenSwipes =
    {
        "drag 270 480 110 480 8", "frames 30", "drag 270 480 430 480 8", "frames 30",
    };

    /// <summary>Swipes the ball left and right, so it keeps rolling, painting and trailing.</summary>
    static readonly string[] QuibrelSwipes =
    {
        "drag 270 480 120 480 6", "frames 40", "drag 270 480 420 480 6", "frames 40",
    };

    /// <summary>Drags over the lot (540 × 960 view) up, down and sideways, so cars drive, bump, bounce and leave.</summary>
    static readonly string[] TarnvikDrags =
    {
        "drag 230 500 230 640 6", "frames 40", "drag 250 460 250 320 6", "frames 40", "drag 230 420 370 420 6", "frames 40",
    };

    /// <summary>Short holds in the middle of the view, so platforms keep smashing and flying apart.</summary>
    static readonly string[] DrellupHolds =
    {
        "drag 270 520 270 521 6", "frames 30",
    };

    /// <summary>Fires level 1's two red cannons (540 × 960 view) in turn, so balls fly, paint and splash; blue never fires, so it is never won.</summary>
    static readonly string[] FrenzalShots =
    {
        "tap 170 350", "frames 45", "tap 270 350", "frames 45",
    };

    /// <summary>Draws lines across the board and back (540 × 960 view), as a player trying paths.</summary>
    static readonly string[] KivlashDrags =
    {
        "drag 120 480 420 480 40", "frames 10", "drag 420 560 120 400 40", "frames 10",
    };
}
