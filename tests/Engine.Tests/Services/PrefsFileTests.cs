/*
 * Checks that preferences survive bad things at their path: folders, pipes, links and oversized
 * files in place of prefs.json, and a blocked temporary file. Each test works in its own
 * PrefsFolder, puts the obstacle in place, then loads or saves and looks at the failure state, the
 * warnings and the disk. Prefs keeps its state statically, so Restart is what proves that a value
 * really reached the file.
 */
using System.Diagnostics;

namespace Engine.Tests.Services;

/// <summary>What stands where the preferences file should be, and saves the disk refuses.</summary>
public class PrefsFileTests
{
    /// <summary>Makes the thing in place of prefs.json; what the log must call it.</summary>
    public static TheoryData<string, string> InPlaceOfTheFile => new()
    {
        { "folder", "is a folder" },
        { "huge file", "more than the" },
        { "pipe", "not a regular file" },
        { "link to a pipe", "not a regular file" },
        { "link to a device", "not a regular file" },
        { "link to nothing", "does not exist" },
    };

    /// <summary>
    /// Returns false when this system cannot make the thing, and the caller then ends the test
    /// early. Folders and big files work everywhere; pipes and links are tried only off Windows.
    /// </summary>
    static bool Make(string what, string path)
    {
        switch (what)
        {
            case "folder":
                // The inner folder keeps this one from being empty, so a plain non-recursive
                // delete cannot remove it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return true;
            case "huge file":
                // Setting the length gives a file one byte over the limit without writing its
                // contents.
                using (var f = File.Create(path)) f.SetLength(Prefs.MaxFileBytes + 1);
                return true;
        }
        if (OperatingSystem.IsWindows()) return false;
        switch (what)
        {
            case "pipe":
                return MakeFifo(path);
            case "link to a pipe":
                if (!MakeFifo(path + ".fifo")) return false;
                File.CreateSymbolicLink(path, path + ".fifo");
                return true;
            case "link to a device":
                // This device never reaches an end, so a loader that read until the end of the
                // file would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            default:
                File.CreateSymbolicLink(path, path + ".nowhere");
                return true;
        }
    }

    /// <summary>
    /// .NET has no call of its own for making a named pipe, so the system tool does it. A tool that
    /// cannot be started raises Win32Exception, which counts as "cannot make one", like a non-zero
    /// exit code.
    /// </summary>
    static bool MakeFifo(string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Theory]
    [MemberData(nameof(InPlaceOfTheFile))]
    public async Task Anything_but_a_regular_file_starts_on_defaults_and_is_moved_aside(string what, string named)
    {
        using var folder = new PrefsFolder();
        if (!Make(what, folder.PrefsFile)) return; // this system cannot make one

        // A pipe with no writer must not hang the boot: read it on another thread and give up after a while.
        var load = Task.Run(folder.Restart);
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))) == load, $"{what}: loading did not finish");
        // The task has finished by now; awaiting it rethrows an exception from loading, which
        // WhenAny alone would hide.
        await load;

        // Nothing could be read, so the caller's own default of 4 comes back.
        Assert.Equal(4, Prefs.GetInt("Coin", 4));
        string warning = Assert.Single(PrefsFolder.Warnings());
        Assert.Contains(named, warning);
        Assert.Contains("prefs.json.1.damaged", warning);
        string aside = folder.PrefsFile + ".1.damaged";
        // What was moved may be a folder, a pipe or a link, so any one of the three signs is
        // enough. LinkTarget reads the link itself and so works even when its target is missing.
        Assert.True(File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget != null, what);

        Prefs.SetInt("Coin", 8); // the store saves on
        Prefs.Save();
        Assert.False(Prefs.IsSaveFailing);
        // The reload shows that a readable file now stands where the obstacle was.
        folder.Restart();
        Assert.Equal(8, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void A_folder_that_appears_in_place_of_the_file_is_reported_as_such_and_saving_recovers()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 1);
        Prefs.Save();
        File.Delete(folder.PrefsFile);
        // The file is replaced while the store is running, so it is saving, not loading, that
        // meets the folder.
        Directory.CreateDirectory(Path.Combine(folder.PrefsFile, "inside"));

        Prefs.SetInt("Coin", 2);
        Prefs.Save();
        Prefs.SetInt("Coin", 3);
        Prefs.Save();

        Assert.True(Prefs.IsSaveFailing);
        Assert.Equal(1, Prefs.SaveFailures); // one run of failures, told once
        Assert.Contains("is a folder, not a file", Assert.Single(PrefsFolder.Warnings()));

        Directory.Delete(folder.PrefsFile, recursive: true);
        // No value is set before this save: the 3 from the failed attempts must still be waiting
        // to be written.
        Prefs.Save();
        Assert.False(Prefs.IsSaveFailing);
        folder.Restart();
        Assert.Equal(3, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void An_empty_folder_left_at_the_temporary_path_is_cleared()
    {
        using var folder = new PrefsFolder();
        // Unlike the folder in the background test, this one is empty, so it can simply be
        // removed, first by loading and later by saving.
        Directory.CreateDirectory(folder.PrefsFile + ".tmp");
        folder.Restart();
        Assert.False(Directory.Exists(folder.PrefsFile + ".tmp"));

        Directory.CreateDirectory(folder.PrefsFile + ".tmp"); // and during the run, at the next write
        Prefs.SetInt("Coin", 5);
        Prefs.Save();
        Assert.False(Prefs.IsSaveFailing);
        Assert.Empty(PrefsFolder.Warnings());
    }

    [Fact]
    public void Background_writes_reach_the_disk_and_a_failure_is_retried()
    {
        using var folder = new PrefsFolder();
        // The switch is static, so the finally block turns it off again, before the folder is
        // disposed and deleted.
        Prefs.WriteInBackground = true;
        try
        {
            Prefs.SetInt("Coin", 1);
            Prefs.FlushIfDirty();
            Prefs.SetInt("Coin", 2);   // while the first write may still be in flight
            Prefs.FlushIfDirty();
            Prefs.Save();              // waits for the writer, then writes what is left
            // The raw file is read rather than the getter, which would answer from memory. It must
            // hold 2, so the earlier write of 1 may not land last.
            Assert.Contains("\"Coin\":{\"t\":\"i\",\"v\":2}", File.ReadAllText(folder.PrefsFile));

            string tmp = folder.PrefsFile + ".tmp";
            // A folder with something in it blocks the temporary path, so both the background
            // write and the Save after it fail.
            Directory.CreateDirectory(Path.Combine(tmp, "inside"));
            Prefs.SetInt("Coin", 3);
            Prefs.FlushIfDirty();
            Prefs.Save();
            Assert.True(Prefs.IsSaveFailing);
            // The value stays marked as unsaved, which is what lets the next Save write the 3
            // without another SetInt.
            Assert.True(Prefs.IsDirty);

            Directory.Delete(tmp, recursive: true);
            Prefs.Save();
            Assert.False(Prefs.IsSaveFailing);
            Assert.Contains("\"Coin\":{\"t\":\"i\",\"v\":3}", File.ReadAllText(folder.PrefsFile));
        }
        finally
        {
            Prefs.WriteInBackground = false;
        }
    }
}
