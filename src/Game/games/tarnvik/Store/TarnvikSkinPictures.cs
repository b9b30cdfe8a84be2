/*
 * Builds each skin picture as SVG text and registers it with the sprite library under a name made
 * from the skin's index in its table. Register drives everything: for each skin it asks for a
 * small 256 picture and a large 512 one, then adds two locked pictures that depend on no skin.
 * Each builder opens a StringBuilder with Begin, lets Car, CarPark or Padlock append shapes, and
 * closes it with End. SVG paints in document order, so the order of the Append calls decides what
 * covers what. No state is kept between pictures.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Tarnvik;

/// <summary>
/// The skins' pictures, drawn from the colours of <see cref="TarnvikSkins"/>: a car seen from
/// above for each car skin and a corner of car park for each car-park skin, as store cells and
/// as the store's large previews, and the two locked cells. Registered as sprites under the
/// names below, so the pictures always follow the skin table.
/// </summary>
public static class TarnvikSkinPictures
{
    public const string LockedCar = "tarnvik/store/locked_car";
    public const string LockedEnvironment = "tarnvik/store/locked_env";

    /// <summary>
    /// The index is the skin's zero-based place in its table, so the third car is "tarnvik/car2".
    /// Reordering the table moves the pictures to other names.
    /// </summary>
    public static string CarIcon(int index) => "tarnvik/car" + index;
    public static string EnvironmentIcon(int index) => "tarnvik/env" + index;
    public static string CarPreview(int index) => "tarnvik/store/car_preview" + index;
    public static string EnvironmentPreview(int index) => "tarnvik/store/env_preview" + index;

    /// <summary>Makes every picture; the sprite library forgets them with each boot of the engine, so call it after the boot (content registration or a scene builder).</summary>
    public static void Register()
    {
        for (int i = 0; i < TarnvikSkins.Cars.Length; i++)
        {
            Sprites.Register(CarIcon(i), CarIconSvg(TarnvikSkins.Cars[i]));
            Sprites.Register(CarPreview(i), CarPreviewSvg(TarnvikSkins.Cars[i]));
        }
        for (int i = 0; i < TarnvikSkins.Environments.Length; i++)
        {
            Sprites.Register(EnvironmentIcon(i), EnvironmentIconSvg(TarnvikSkins.Environments[i]));
            Sprites.Register(EnvironmentPreview(i), EnvironmentPreviewSvg(TarnvikSkins.Environments[i]));
        }
        // These two are registered once, outside the loops, so they exist even when a skin table
        // is empty.
        Sprites.Register(LockedCar, LockedCarSvg());
        Sprites.Register(LockedEnvironment, LockedEnvironmentSvg());
    }

    // ---- cars ---------------------------------------------------------------------------------

    public static string CarIconSvg(TarnvikSkins.CarSkin skin)
    {
        var svg = Begin(256, 256);
        // Uses the first body colour, the one the large front car of the preview also wears, so
        // cell and preview match.
        Car(svg, skin, skin.Bodies[0], 128, 130, 0f, 1f, "a");
        return End(svg);
    }

    /// <summary>Three cars of the skin in three of its colours, the front one large.</summary>
    public static string CarPreviewSvg(TarnvikSkins.CarSkin skin)
    {
        var svg = Begin(512, 512);
        // Wraps round when a skin has fewer than three colours: with two, Body(2) is colour 0
        // again; with one, all three cars look alike. An empty list throws, as the remainder by
        // zero does.
        string Body(int k) => skin.Bodies[k % skin.Bodies.Length];
        // The two tilted cars come first so that the larger front car overlaps them. Each car
        // needs its own id, because the id names its gradient and ids must be unique within one
        // SVG.
        Car(svg, skin, Body(1), 118, 214, -24f, 0.95f, "b");
        Car(svg, skin, Body(2), 394, 214, 24f, 0.95f, "c");
        Car(svg, skin, Body(0), 256, 290, 0f, 1.35f, "a");
        return End(svg);
    }

    /// <summary>A car pointing up, centred on (x, y), 200 × 112 units at scale 1.</summary>
    static void Car(StringBuilder svg, TarnvikSkins.CarSkin skin, string body, float x, float y, float angle, float scale, string id)
    {
        string roof = Mix(body, "#000000", 0.14f);
        string glass = skin.Glass, trim = skin.Trim;
        // Stripes must stand out from the body: a white body has luminance 1 and gets the trim
        // colour, a pure red one has 0.2126 and gets white.
        string stripe = Luminance(body) > 0.62f ? trim : "#ffffff";
        // The gradient runs across the width of the shape it fills, dark at both sides and lighter
        // between, which makes the flat body look rounded.
        svg.Append(F($"<defs><linearGradient id='shade{id}' x1='0' y1='0' x2='1' y2='0'>"))
            .Append("<stop offset='0' stop-color='#000000' stop-opacity='0.22'/>")
            .Append("<stop offset='0.3' stop-color='#ffffff' stop-opacity='0.16'/>")
            .Append("<stop offset='0.7' stop-color='#ffffff' stop-opacity='0.05'/>")
            .Append("<stop offset='1' stop-color='#000000' stop-opacity='0.26'/>")
            .Append("</linearGradient></defs>");
        svg.Append(F($"<g transform='translate({x} {y}) rotate({angle}) scale({scale})'>"));
        svg.Append("<ellipse cx='6' cy='12' rx='66' ry='108' fill='#000000' fill-opacity='0.2'/>");
        // Top left corners of the four wheels. They span x -60 to -44 and 44 to 60 while the body
        // ends at ±56, so drawing the body afterwards leaves 4 units of each wheel showing.
        foreach (var (wx, wy) in new[] { (-60f, -64f), (44f, -64f), (-60f, 34f), (44f, 34f) })
            svg.Append(F($"<rect x='{wx}' y='{wy}' width='16' height='36' rx='6' fill='{trim}'/>"));
        svg.Append(F($"<rect x='-56' y='-100' width='112' height='200' rx='38' fill='{body}'/>"));
        if (skin.Stripes)
        {
            svg.Append(F($"<rect x='-14' y='-99' width='10' height='198' fill='{stripe}' fill-opacity='0.92'/>"));
            svg.Append(F($"<rect x='4' y='-99' width='10' height='198' fill='{stripe}' fill-opacity='0.92'/>"));
        }
        // The body's outline again, filled with the gradient. It follows the stripes so the
        // shading falls on them too, and precedes the glass and roof, which stay unshaded.
        svg.Append(F($"<rect x='-56' y='-100' width='112' height='200' rx='38' fill='url(#shade{id})'/>"));
        svg.Append(F($"<path d='M-42 -22 L42 -22 L34 -52 Q0 -60 -34 -52 Z' fill='{glass}'/>"));
        svg.Append(F($"<rect x='-40' y='-22' width='80' height='64' rx='14' fill='{roof}'/>"));
        // The roof has covered the body stripes, so one half-transparent band, as wide as both
        // stripes and their gap (-14 to 14), carries them across it.
        if (skin.Stripes)
            svg.Append(F($"<rect x='-14' y='-22' width='28' height='64' fill='{stripe}' fill-opacity='0.5'/>"));
        svg.Append(F($"<path d='M-38 42 L38 42 L32 66 Q0 72 -32 66 Z' fill='{glass}'/>"));
        svg.Append("<path d='M-34 -50 L-14 -50 L-24 -28 Z' fill='#ffffff' fill-opacity='0.45'/>");
        svg.Append("<ellipse cx='-34' cy='-90' rx='11' ry='7' fill='#fff6c8'/><ellipse cx='34' cy='-90' rx='11' ry='7' fill='#fff6c8'/>");
        svg.Append("<rect x='-46' y='90' width='20' height='7' rx='3' fill='#ff3b3b'/><rect x='26' y='90' width='20' height='7' rx='3' fill='#ff3b3b'/>");
        svg.Append("<ellipse cx='-26' cy='-70' rx='12' ry='20' fill='#ffffff' fill-opacity='0.22'/>");
        svg.Append("<rect x='-56' y='-100' width='112' height='200' rx='38' fill='none' stroke='#141824' stroke-opacity='0.35' stroke-width='4'/>");
        svg.Append("</g>");
    }

    /// <summary>
    /// Repeats the centre, wheels and body outline of the car icon, so the locked silhouette has
    /// the same size and place as the car it stands for.
    /// </summary>
    static string LockedCarSvg()
    {
        var svg = Begin(256, 256);
        svg.Append("<g transform='translate(128 130)'>");
        foreach (var (wx, wy) in new[] { (-60f, -64f), (44f, -64f), (-60f, 34f), (44f, 34f) })
            svg.Append(F($"<rect x='{wx}' y='{wy}' width='16' height='36' rx='6' fill='#ffffff' fill-opacity='0.75'/>"));
        svg.Append("<rect x='-56' y='-100' width='112' height='200' rx='38' fill='#ffffff'/>");
        svg.Append("</g>");
        Padlock(svg, 128, 138, 1f);
        return End(svg);
    }

    // ---- car parks ----------------------------------------------------------------------------

    public static string EnvironmentIconSvg(TarnvikSkins.EnvironmentSkin skin)
    {
        var svg = Begin(256, 256);
        CarPark(svg, skin, "a");
        return End(svg);
    }

    public static string EnvironmentPreviewSvg(TarnvikSkins.EnvironmentSkin skin)
    {
        var svg = Begin(512, 512);
        svg.Append("<g transform='rotate(-8 256 256)'>");
        svg.Append("<rect x='84' y='98' width='352' height='352' rx='58' fill='#000000' fill-opacity='0.2'/>");
        // Scaling by 1.47 makes the 256 square about 376 wide, and an offset of 68 centres that in
        // 512. The shadow above is the scaled tile moved about 4 right and 18 down; change them
        // together.
        svg.Append("<g transform='translate(68 68) scale(1.47)'>");
        CarPark(svg, skin, "p");
        svg.Append("</g></g>");
        return End(svg);
    }

    /// <summary>A corner of car park in a rounded 256 square: bays, a parked car, a cone, a tree, the kerb and the road.</summary>
    static void CarPark(StringBuilder svg, TarnvikSkins.EnvironmentSkin skin, string id)
    {
        // Cuts everything in the group to the rounded tile, so the full-width strips below can run
        // from 0 to 256 without their own corners.
        svg.Append(F($"<defs><clipPath id='tile{id}'><rect x='8' y='8' width='240' height='240' rx='40'/></clipPath></defs>"));
        svg.Append(F($"<g clip-path='url(#tile{id})'>"));
        svg.Append(F($"<rect x='0' y='0' width='256' height='256' fill='{skin.Ground}'/>"));
        // Bay b spans x from 20 + 56b to 76 + 56b. The second and fourth bays get the alternate
        // ground, which must come before the lines.
        for (int b = 0; b < 4; b++)
            if (b % 2 == 1) svg.Append(F($"<rect x='{20 + b * 56}' y='44' width='56' height='112' fill='{skin.GroundAlt}'/>"));
        svg.Append(F($"<rect x='0' y='0' width='256' height='40' fill='{skin.Grass}'/>"));
        svg.Append(F($"<rect x='0' y='36' width='256' height='8' fill='{skin.Kerb}'/>"));
        // Four bays need five lines. Each is 6 wide and starts at 17 + 56b, so it is centred on a
        // bay edge: the line for b = 1 covers 73 to 79 around 76.
        for (int b = 0; b <= 4; b++)
            svg.Append(F($"<rect x='{17 + b * 56}' y='44' width='6' height='104' fill='{skin.Lines}'/>"));
        svg.Append(F($"<rect x='0' y='176' width='256' height='80' fill='{skin.Road}'/>"));
        svg.Append(F($"<rect x='0' y='168' width='256' height='8' fill='{skin.Kerb}'/>"));
        // Dashes of 32 with gaps of 24; the last starts at 230 and is cut by the tile's edge at
        // 248.
        for (int d = 0; d < 5; d++)
            svg.Append(F($"<rect x='{6 + d * 56}' y='213' width='32' height='7' rx='3' fill='{skin.Lines}' fill-opacity='0.9'/>"));
        // A parked car in the second bay.
        svg.Append(F($"<rect x='84' y='60' width='36' height='70' rx='12' fill='{skin.Accent}'/>"));
        svg.Append(F($"<rect x='89' y='80' width='26' height='24' rx='6' fill='{Mix(skin.Accent, "#000000", 0.2f)}'/>"));
        svg.Append("<rect x='89' y='70' width='26' height='8' rx='3' fill='#cfe9ff'/>");
        // A cone in the fourth bay.
        svg.Append(F($"<circle cx='206' cy='104' r='17' fill='{skin.Obstacle}'/>"));
        svg.Append(F($"<circle cx='206' cy='104' r='10' fill='{skin.Accent}'/>"));
        svg.Append("<circle cx='206' cy='104' r='4' fill='#ffffff'/>");
        // A tree on the verge.
        string leaves = Mix(skin.Grass, "#000000", 0.22f);
        svg.Append("<ellipse cx='60' cy='34' rx='26' ry='22' fill='#000000' fill-opacity='0.18'/>");
        svg.Append(F($"<circle cx='56' cy='28' r='23' fill='{leaves}'/>"));
        svg.Append(F($"<circle cx='49' cy='21' r='10' fill='{Mix(skin.Grass, "#ffffff", 0.25f)}'/>"));
        svg.Append("</g>");
        // Drawn after the clipped group closes, since the clip would cut off the outer half of the
        // stroke.
        svg.Append(F($"<rect x='8' y='8' width='240' height='240' rx='40' fill='none' stroke='{Mix(skin.Road, "#000000", 0.3f)}' stroke-opacity='0.5' stroke-width='5'/>"));
    }

    static string LockedEnvironmentSvg()
    {
        var svg = Begin(256, 256);
        svg.Append("<rect x='8' y='8' width='240' height='240' rx='40' fill='#ffffff'/>");
        for (int b = 0; b <= 4; b++)
            svg.Append(F($"<rect x='{17 + b * 56}' y='44' width='6' height='104' fill='#ffffff' fill-opacity='0.6'/>"));
        Padlock(svg, 128, 130, 1.1f);
        return End(svg);
    }

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>A padlock in a mid grey, so it reads darker than the white it stands on once the cell tints both.</summary>
    static void Padlock(StringBuilder svg, float x, float y, float scale)
    {
        svg.Append(F($"<g transform='translate({x} {y}) scale({scale})'>"));
        // The shackle's legs end at -6, inside the body that starts at -10 and is drawn next, so
        // no gap shows between them.
        svg.Append("<path d='M-22 -6 L-22 -26 A22 22 0 0 1 22 -26 L22 -6' fill='none' stroke='#7d8496' stroke-width='10' stroke-linecap='round'/>");
        svg.Append("<rect x='-34' y='-10' width='68' height='52' rx='12' fill='#7d8496'/>");
        svg.Append("<circle cx='0' cy='10' r='8' fill='#ffffff'/><rect x='-3.5' y='12' width='7' height='16' rx='3' fill='#ffffff'/>");
        svg.Append("</g>");
    }

    /// <summary>
    /// The viewBox equals the picture's size, so one drawing unit is one pixel at natural size.
    /// </summary>
    static StringBuilder Begin(int width, int height) =>
        new StringBuilder().Append(F($"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'>"));

    static string End(StringBuilder svg) => svg.Append("</svg>").ToString();

    /// <summary>Numbers in SVG are written with a dot, whatever the machine's culture.</summary>
    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Blends a towards b by t and writes the result as #rrggbb, dropping alpha. White mixed 0.14
    /// towards black becomes 219 per channel, "#dbdbdb".
    /// </summary>
    static string Mix(string a, string b, float t)
    {
        var c = Color.Lerp(TarnvikSkins.Hex(a), TarnvikSkins.Hex(b), t);
        return "#" + Byte(c.R) + Byte(c.G) + Byte(c.B);
    }

    /// <summary>
    /// Clamping keeps the value within two hex digits, and "x2" pads small ones: 5 becomes "05",
    /// without which the colour would be a digit short.
    /// </summary>
    static string Byte(float v) => ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Weights the channels by how bright the eye finds them, so pure yellow gives about 0.93 and
    /// pure blue 0.07. Car compares the result with its 0.62 limit.
    /// </summary>
    static float Luminance(string hex)
    {
        var c = TarnvikSkins.Hex(hex);
        return 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
    }
}
