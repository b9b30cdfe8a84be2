/*
 * Checks that Resources.Load finds a JSON file by its bare name in the asset folder, fills a plain
 * class from it, and gives null for a missing name or a path that leaves the folder.
 */
using Engine;

namespace Engine.Tests.Core;

public class ResourceTests
{
    sealed class Sample
    {
        public string name = "";
        public int[] values = Array.Empty<int>();
    }

    [Fact]
    public void Json_resources_load_by_name_from_the_asset_folder_and_never_outside_it()
    {
        using var host = CoreFixture.Boot();
        string assets = Path.Combine(host.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        // The file lies in a subfolder while the test asks just for "Sample", and its trailing
        // comma must not stop the reader.
        File.WriteAllText(Path.Combine(assets, "data", "Sample.json"), "{ \"name\": \"table\", \"values\": [1, 2, 3], }");
        // This file really exists one level above the asset folder, so a null result means the
        // path was refused, not that nothing was there.
        File.WriteAllText(Path.Combine(host.DataFolder, "Secret.json"), "{ \"name\": \"outside\" }");
        Application.AssetFolder = assets;

        var sample = Resources.Load<Sample>("Sample");
        Assert.NotNull(sample);
        Assert.Equal("table", sample!.name);
        Assert.Equal(new[] { 1, 2, 3 }, sample.values);

        Assert.Null(Resources.Load<Sample>("../Secret"));
        Assert.Null(Resources.ResolvePath("../Secret.json"));
        Assert.Null(Resources.ResolvePath(Path.Combine(host.DataFolder, "Secret.json")));
        Assert.Null(Resources.Load<Sample>("Missing"));
    }
}
