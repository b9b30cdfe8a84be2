/*
 * Turns the preset resource into the colour data the scene uses. Load reads the resource into a
 * PresetFile, then converts each Entry into a ColorPreset and its background into a separate list.
 * The two lists run in step: index i in both comes from the same entry, and the scene build hands
 * both to ColorController.
 */
using Engine;

namespace Quibrel;

/// <summary>
/// The colour presets as shipped (levels/quibrel/presets.json): one entry per environment skin,
/// colours as "#rrggbb" or "#rrggbbaa", props by the name of their shared material.
/// </summary>
public sealed class PresetFile
{
    public const string Resource = "levels/quibrel/presets";

    public sealed class Prop
    {
        /// <summary>
        /// The material name is looked up through QuibrelArt.Prop during Load; the two colours
        /// start as valid hex text, so a prop that leaves them unset still converts to white with
        /// black emission.
        /// </summary>
        public string material = "";
        public string color = "#ffffff";
        public string emission = "#000000";
    }

    public sealed class Entry
    {
        public string floorColor = "#ffffff", topColor = "#ffffff", wallColor = "#ffffff", paintedCellColor = "#ffffff";
        public string ballTrailColor = "#ffffff", splashParticleColor = "#ffffff";
        public string floorEmission = "#000000", topEmission = "#000000", wallEmission = "#000000", paintedCellEmission = "#000000";
        public string background = "#000000";
        public Prop[] props = [];
    }

    public Entry[] presets = [];

    /// <summary>The shipped presets; a missing or damaged file is a data fault that stops the scene.</summary>
    public static List<ColorPreset> Load(out List<Color> backgrounds)
    {
        // A null result throws before either list exists, so the scene build ends here instead of
        // going on without colours. A file with an empty presets array does not throw and gives
        // two empty lists.
        var file = Resources.Load<PresetFile>(Resource) ?? throw new InvalidDataException($"the colour presets \"{Resource}\" are missing or damaged");
        var list = new List<ColorPreset>();
        backgrounds = new List<Color>();
        foreach (var e in file.presets)
        {
            var preset = new ColorPreset
            {
                floorColor = Color.FromHex(e.floorColor), topColor = Color.FromHex(e.topColor),
                wallColor = Color.FromHex(e.wallColor), paintedCellColor = Color.FromHex(e.paintedCellColor),
                ballTrailColor = Color.FromHex(e.ballTrailColor), splashParticleColor = Color.FromHex(e.splashParticleColor),
                floorEmission = Color.FromHex(e.floorEmission), topEmission = Color.FromHex(e.topEmission),
                wallEmission = Color.FromHex(e.wallEmission), paintedCellEmission = Color.FromHex(e.paintedCellEmission),
            };
            // Props are added in file order, and an entry without props leaves propColorInfo as
            // the new preset made it.
            foreach (var p in e.props)
                preset.propColorInfo.Add(new ColorPreset.PropColorInfo
                {
                    propMaterial = QuibrelArt.Prop(p.material),
                    propColor = Color.FromHex(p.color),
                    propEmission = Color.FromHex(p.emission),
                });
            list.Add(preset);
            // Added in the same pass as the preset; skipping or reordering one list alone would
            // pair presets with the wrong backgrounds.
            backgrounds.Add(Color.FromHex(e.background));
        }
        return list;
    }
}
