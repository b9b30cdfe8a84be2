/*
 * Drives the static Prefs store through the file it keeps: values are set in memory, written by
 * Save or FlushIfDirty, and read back after the store has loaded again. Tests work in a
 * PrefsFolder, whose Restart brings the store back from disk, except one that boots a host twice
 * on its own data folder. Prefs and Log are shared static state, so the folder is opened before
 * the store is touched, and tests that expect a fresh warning count from a later load clear the
 * log first. The damage tests overwrite the file and tell lost entries by the caller's default
 * coming back.
 */
using System.Text;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Services;

public class PrefsTests
{
    [Fact]
    public void Every_kind_of_value_survives_a_restart()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 1250);
        Prefs.SetInt("Debt", int.MinValue);
        Prefs.SetFloat("MusicVolume", 0.35f);
        // The smallest and largest floats show that the written text keeps full precision;
        // rounding to a few decimals would turn float.Epsilon into 0.
        Prefs.SetFloat("Tiny", float.Epsilon);
        Prefs.SetFloat("Huge", float.MaxValue);
        // JSON has no number literal for NaN or the infinities, so these two check that the file
        // can carry them in some other form.
        Prefs.SetFloat("Unset", float.NaN);
        Prefs.SetFloat("Floor", float.NegativeInfinity);
        Prefs.SetString("UserName", "小明 \"Bo\" \\ 😀\nsecond line\t");
        Prefs.SetString("Blank", "");
        Prefs.SetString("Doomed", "gone after the restart");
        Prefs.SetString("key with \"quotes\"\nand a break", "odd keys too");
        // The first flush puts "Doomed" on disk, so the second has to take it out again. With a
        // single flush after the delete, the key would never have reached the file and the check
        // below would prove nothing about deletion.
        Prefs.FlushIfDirty();
        Prefs.DeleteKey("Doomed");
        Prefs.FlushIfDirty();

        Prefs.ResetForTests();
        Assert.False(Prefs.HasKey("Coin")); // the memory really is gone
        Prefs.Load();

        Assert.Equal(1250, Prefs.GetInt("Coin"));
        Assert.Equal(int.MinValue, Prefs.GetInt("Debt"));
        Assert.Equal(0.35f, Prefs.GetFloat("MusicVolume"));
        Assert.Equal(float.Epsilon, Prefs.GetFloat("Tiny"));
        Assert.Equal(float.MaxValue, Prefs.GetFloat("Huge"));
        // The default of 1 matters: a lost entry would return 1 and fail here, so just a stored
        // NaN can pass.
        Assert.True(float.IsNaN(Prefs.GetFloat("Unset", 1f)));
        Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("Floor"));
        Assert.Equal("小明 \"Bo\" \\ 😀\nsecond line\t", Prefs.GetString("UserName"));
        // An empty string must count as a stored value. HasKey and the unused "default" together
        // tell it apart from a missing key.
        Assert.True(Prefs.HasKey("Blank"));
        Assert.Equal("", Prefs.GetString("Blank", "default"));
        Assert.False(Prefs.HasKey("Doomed"));
        Assert.Equal("odd keys too", Prefs.GetString("key with \"quotes\"\nand a break"));
        Assert.Empty(PrefsFolder.Warnings());
    }

    [Fact]
    public void A_string_with_a_broken_surrogate_is_written_with_a_replacement_character()
    {
        using var folder = new PrefsFolder();
        Prefs.SetString("UserName", "Ann\uD83D"); // half an emoji, as a careless cut leaves it
        Prefs.SetInt("Coin", 3);
        Prefs.Save();
        folder.Restart();
        // Half a surrogate pair has no UTF-8 form, so U+FFFD takes its place. The intact "Coin"
        // and the lack of warnings show that the bad text did not spoil the rest of the file.
        Assert.Equal("Ann\uFFFD", Prefs.GetString("UserName"));
        Assert.Equal(3, Prefs.GetInt("Coin"));
        Assert.Empty(PrefsFolder.Warnings());
    }

    [Fact]
    public void The_frame_loop_writes_the_change_and_the_next_boot_reads_it()
    {
        // The folder must outlive both hosts, so it is made here and removed in the finally block,
        // not owned by either host. Part of a fresh GUID keeps runs from sharing a folder.
        string data = Path.Combine(Path.GetTempPath(), "cg-prefs-host-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            using (var host = CoreFixture.Boot(dataFolder: data))
            {
                Prefs.SetInt("Coin", 40);
                Prefs.SetString("UserName", "Ann");
                host.Step(1);
                // Written at the end of that frame, not only on quit.
                Assert.Contains("\"Coin\":{\"t\":\"i\",\"v\":40}", File.ReadAllText(Path.Combine(data, "prefs.json")));
            }
            // The first host is disposed by now, and this one gets the same folder, so the values
            // below have to come through the file.
            using (var host = CoreFixture.Boot(dataFolder: data))
            {
                Assert.Equal(40, Prefs.GetInt("Coin"));
                Assert.Equal("Ann", Prefs.GetString("UserName"));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_file_holds_one_entry_per_line_with_its_kind()
    {
        using var folder = new PrefsFolder();
        // The keys are set out of order on purpose: the expected text lists them as Coin,
        // MusicVolume, UserName, so the order in the file does not follow the order of the calls.
        // One entry per line, with a comma after all but the last, is also what lets a damaged
        // file be read line by line.
        Prefs.SetString("UserName", "Ann");
        Prefs.SetInt("Coin", 12);
        Prefs.SetFloat("MusicVolume", 0.5f);
        Prefs.Save();

        Assert.Equal(
            "{\"version\":1,\"entries\":{\n" +
            "\"Coin\":{\"t\":\"i\",\"v\":12},\n" +
            "\"MusicVolume\":{\"t\":\"f\",\"v\":0.5},\n" +
            "\"UserName\":{\"t\":\"s\",\"v\":\"Ann\"}\n" +
            "}}\n",
            File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void A_missing_file_is_a_fresh_start_without_log_lines()
    {
        using var folder = new PrefsFolder();
        Assert.False(File.Exists(folder.PrefsFile));
        Assert.False(Prefs.HasKey("Coin"));
        // Each getter hands back the caller's default for a key that is not there, and asking for
        // it does not add the key: the flush below still finds nothing to write.
        Assert.Equal(10, Prefs.GetInt("VIPSkipCount", 10));
        Assert.Equal(1f, Prefs.GetFloat("MusicVolume", 1f));
        Assert.Equal("0", Prefs.GetString("VIPTime", "0"));
        Assert.Empty(Log.Recent);
        Prefs.FlushIfDirty();
        Assert.False(File.Exists(folder.PrefsFile)); // nothing changed, nothing written
    }

    /// <summary>
    /// Cuts the file at each possible byte length, from empty to whole, and loads every result. An
    /// entry must survive exactly when the cut lies at or after its closing brace; the comma and
    /// line break behind it are not needed.
    /// </summary>
    [Fact]
    public void A_file_cut_short_anywhere_keeps_every_entry_whose_line_is_complete()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("A_Coin", 300);
        Prefs.SetFloat("B_Volume", 0.75f);
        // The value holds quotes, a comma, braces and something that looks like an entry, so a
        // reader that searched for closing braces without minding strings would end this entry too
        // early.
        Prefs.SetString("C_Name", "小明, \"}\" and {\"t\":\"i\"}");
        Prefs.SetInt("D_Level", 7);
        Prefs.Save();
        byte[] full = File.ReadAllBytes(folder.PrefsFile);
        string text = Encoding.UTF8.GetString(full);
        string[] keys = { "A_Coin", "B_Volume", "C_Name", "D_Level" };
        // Where each entry's line ends: the byte just after its closing brace.
        int[] lineEnds = keys.Select(k =>
        {
            int start = text.IndexOf($"\"{k}\":", StringComparison.Ordinal);
            int end = text.IndexOf('\n', start);
            // Entries other than the last have a comma before the line break, which is not part of
            // the entry. The header line takes 25 characters with its break and the A_Coin entry
            // 26, so the first end is 51.
            int brace = text[end - 1] == ',' ? end - 1 : end;
            // Cuts are made in bytes while IndexOf counts characters, and the two can differ once
            // the Chinese name is passed, so the position is converted.
            return Encoding.UTF8.GetByteCount(text[..brace]);
        }).ToArray();

        for (int length = 0; length <= full.Length; length++)
        {
            File.WriteAllBytes(folder.PrefsFile, full[..length]);
            // Cleared before the load, so that the warning count at the end of the pass belongs to
            // this cut alone.
            Log.ResetForTests();
            folder.Restart();

            for (int k = 0; k < keys.Length; k++)
                Assert.True(Prefs.HasKey(keys[k]) == (length >= lineEnds[k]), $"cut at {length}: {keys[k]}");
            if (length >= lineEnds[0]) Assert.Equal(300, Prefs.GetInt("A_Coin", -1));
            if (length >= lineEnds[1]) Assert.Equal(0.75f, Prefs.GetFloat("B_Volume", -1f));
            if (length >= lineEnds[2]) Assert.Equal("小明, \"}\" and {\"t\":\"i\"}", Prefs.GetString("C_Name"));
            if (length < lineEnds[3]) Assert.Equal(1, Prefs.GetInt("D_Level", 1)); // the caller's default
            // Only the trailing line break may be missing without a complaint.
            Assert.Equal(length < full.Length - 1 ? 1 : 0, PrefsFolder.Warnings().Length);
        }
    }

    [Fact]
    public void After_a_damaged_load_the_first_flush_writes_a_clean_file_and_keeps_a_copy()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 55);
        Prefs.SetInt("Level", 3);
        Prefs.Save();
        string text = File.ReadAllText(folder.PrefsFile);
        // Ten characters keep "Level" with its quotes (7), the colon, the opening brace and one
        // more quote. The Level entry is therefore broken inside its first field name, while the
        // Coin line before it stays complete.
        string cut = text[..(text.IndexOf("\"Level\"", StringComparison.Ordinal) + 10)];
        File.WriteAllText(folder.PrefsFile, cut);

        folder.Restart();
        Assert.Single(PrefsFolder.Warnings());
        // The copy is already there before anything is flushed, so the load itself makes it and
        // the damaged content survives the rewrite that follows.
        Assert.Equal(cut, File.ReadAllText(folder.PrefsFile + ".1.damaged"));
        // No value was set since the restart, yet this flush must write: a damaged load leaves the
        // store dirty. If it did not, the next restart would warn again.
        Prefs.FlushIfDirty();

        Log.ResetForTests();
        folder.Restart();
        Assert.Empty(PrefsFolder.Warnings());
        Assert.Equal(55, Prefs.GetInt("Coin"));
        Assert.Equal(1, Prefs.GetInt("Level", 1));
    }

    /// <summary>
    /// Some of these are valid JSON with the wrong structure, others are not JSON at all. An empty
    /// file also earns a warning, unlike a missing one. In the case with an unclosed Coin entry on
    /// the header line the default is still expected, because entries are rescued by whole lines
    /// and this one has no line of its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("\"Coin\"")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"version\":1,\"entries\":[{\"Coin\":{\"t\":\"i\",\"v\":1}}]}")]
    [InlineData("{\"version\":1,\"entries\":{\"Coin\":{\"t\":\"i\",\"v\":1}")]
    [InlineData("<?xml version=\"1.0\"?><prefs/>")]
    public void A_file_of_the_wrong_shape_boots_with_defaults(string content)
    {
        using var folder = new PrefsFolder();
        File.WriteAllText(folder.PrefsFile, content);

        folder.Restart();

        Assert.Equal(5, Prefs.GetInt("Coin", 5));
        Assert.Single(PrefsFolder.Warnings());
        Prefs.SetInt("Coin", 6); // the store works on
        Prefs.FlushIfDirty();
        Log.ResetForTests();
        folder.Restart();
        Assert.Equal(6, Prefs.GetInt("Coin"));
        Assert.Empty(PrefsFolder.Warnings());
    }

    [Fact]
    public void Garbage_bytes_boot_with_defaults()
    {
        using var folder = new PrefsFolder();
        // A fixed seed gives the same 20 files in every run, so a failure can be repeated. Lengths
        // run from 1 to 599, as the upper bound of Next is exclusive.
        var random = new Random(1234);
        for (int round = 0; round < 20; round++)
        {
            var garbage = new byte[random.Next(1, 600)];
            random.NextBytes(garbage);
            File.WriteAllBytes(folder.PrefsFile, garbage);
            Log.ResetForTests();

            folder.Restart();

            Assert.Equal(9, Prefs.GetInt("Coin", 9));
            Assert.Single(PrefsFolder.Warnings());
        }
    }

    [Fact]
    public void A_line_of_garbage_bytes_costs_only_that_entry()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("A_Coin", 300);
        Prefs.SetString("B_Name", "Ann");
        Prefs.SetInt("C_Level", 4);
        Prefs.Save();
        byte[] bytes = File.ReadAllBytes(folder.PrefsFile);
        // Offset 12 from the start of the key is the quote that closes the "t" field name, so the
        // three bytes replace the quote, colon and quote between "t" and its kind. The text before
        // it is plain ASCII, which makes the character index usable as a byte index. The line
        // breaks stay whole, and so do the neighbouring entries.
        int at = Encoding.UTF8.GetString(bytes).IndexOf("\"B_Name\"", StringComparison.Ordinal) + 12;
        bytes[at] = 0xFF; // not UTF-8
        bytes[at + 1] = 0x00;
        bytes[at + 2] = 0xC3;
        File.WriteAllBytes(folder.PrefsFile, bytes);

        folder.Restart();

        Assert.Equal(300, Prefs.GetInt("A_Coin"));
        Assert.Equal("none", Prefs.GetString("B_Name", "none"));
        Assert.Equal(4, Prefs.GetInt("C_Level"));
        Assert.Single(PrefsFolder.Warnings());
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        using var folder = new PrefsFolder();
        Prefs.SetString("VIPTime", "0");
        // A key has one value with one kind; the int takes the place of the string and does not
        // sit beside it. The file check confirms that the kind changed along with the value.
        Prefs.SetInt("VIPTime", 5);
        Prefs.Save();
        folder.Restart();
        Assert.Equal(5, Prefs.GetInt("VIPTime"));
        Assert.Contains("\"VIPTime\":{\"t\":\"i\",\"v\":5}", File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_in_force()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 10);
        Prefs.SetString("UserName", "Ann");
        Prefs.Save();
        // A crash after the temporary file was partly written and before the rename.
        string tmp = folder.PrefsFile + ".tmp";
        // The Coin line in the temporary file is complete and says 99, so a load that rescued
        // entries from it would show 99 and not 10. The load must ignore this file and also remove
        // it.
        File.WriteAllText(tmp, "{\"version\":1,\"entries\":{\n\"Coin\":{\"t\":\"i\",\"v\":99},\n\"UserName\":{\"t\":\"s\",\"v\":\"Bo");

        folder.Restart();

        Assert.Equal(10, Prefs.GetInt("Coin"));
        Assert.Equal("Ann", Prefs.GetString("UserName"));
        Assert.False(File.Exists(tmp));
        Assert.Empty(PrefsFolder.Warnings());
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_the_change_is_written_later()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 10);
        Prefs.Save();
        string tmp = folder.PrefsFile + ".tmp";
        Directory.CreateDirectory(Path.Combine(tmp, "inside")); // a folder that is not empty: the temporary file cannot be created

        Prefs.SetInt("Coin", 20);
        // A failed write does not throw. It logs one warning, leaves the old file as it was and
        // keeps the store dirty, which is what lets a later call try again.
        Prefs.Save();

        Assert.Single(PrefsFolder.Warnings());
        Assert.True(Prefs.IsDirty);
        Assert.Contains("\"v\":10", File.ReadAllText(folder.PrefsFile));
        Prefs.FlushIfDirty(); // failing again within the back-off: no second line
        Assert.Single(PrefsFolder.Warnings());

        Directory.Delete(tmp, recursive: true);
        // With the obstacle gone, Save has to write at once, even if the back-off from the
        // failures is still running.
        Prefs.Save();
        Assert.False(Prefs.IsDirty);
        folder.Restart();
        Assert.Equal(20, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void FlushIfDirty_writes_only_after_a_change()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 10);
        Prefs.SetFloat("MusicVolume", 0.5f);
        Prefs.SetString("UserName", "Ann");
        Prefs.FlushIfDirty();
        // A date far in the past makes a rewrite visible whatever the resolution of file times,
        // even when the new bytes would equal the old ones.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(folder.PrefsFile, longAgo);
        byte[] before = File.ReadAllBytes(folder.PrefsFile);

        Prefs.FlushIfDirty();
        // Setting an equal value, deleting an absent key and reading must all leave the store
        // clean. Save is held to the same rule further down: without a change it does not touch
        // the file.
        Prefs.SetInt("Coin", 10);            // the same values again
        Prefs.SetFloat("MusicVolume", 0.5f);
        Prefs.SetString("UserName", "Ann");
        Prefs.DeleteKey("NoSuchKey");
        Prefs.GetInt("Coin");
        Prefs.FlushIfDirty();
        folder.Restart();                    // a load is not a change either
        Prefs.FlushIfDirty();
        Prefs.Save();

        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(folder.PrefsFile));
        Assert.Equal(before, File.ReadAllBytes(folder.PrefsFile));

        Prefs.SetInt("Coin", 11);
        Prefs.FlushIfDirty();
        Assert.NotEqual(longAgo, File.GetLastWriteTimeUtc(folder.PrefsFile));
        Assert.Contains("\"v\":11", File.ReadAllText(folder.PrefsFile));
    }

    [Fact]
    public void DeleteAll_and_DeleteKey_are_written_too()
    {
        using var folder = new PrefsFolder();
        Prefs.SetInt("Coin", 10);
        Prefs.SetInt("Level", 2);
        Prefs.SetString("UserName", "Ann");
        Prefs.Save();

        Prefs.DeleteKey("Level");
        Prefs.FlushIfDirty();
        // Restarting after the flush makes the checks read what reached the disk; without it they
        // would just see the deletion in memory.
        folder.Restart();
        Assert.False(Prefs.HasKey("Level"));
        Assert.Equal(10, Prefs.GetInt("Coin"));

        Prefs.DeleteAll();
        Prefs.FlushIfDirty();
        folder.Restart();
        Assert.False(Prefs.HasKey("Coin"));
        Assert.False(Prefs.HasKey("UserName"));
        Assert.Empty(PrefsFolder.Warnings());
    }
}
