/*
 * Checks what the store makes of saved entries: which values convert, which fall back to a
 * default, and when the damaged file is copied aside. Two tables feed ReadAndSaveAgain, which
 * writes a file by hand, loads it, reads the entry through the getter for its kind, and then saves
 * and loads once more. The last two tests cover several damaged files in a row and damage reported
 * by the caller.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Services;

/// <summary>
/// Saved values of every kind, size and sign, read and then saved again: what converts without
/// loss is read as that value and written back in the kind asked for; what does not is kept in a
/// damaged copy of the file, so nothing that could be kept is lost.
/// </summary>
public class PrefsSavedValueTests
{
    /// <summary>
    /// The longest text the reader accepts; the row that appends one more character must be
    /// refused.
    /// </summary>
    static readonly string LongText = new('x', PrefsReader.MaxStringChars);

    /// <summary>An entry as the file holds it, the getter that reads it, what it reads, and whether the file is kept aside.</summary>
    public static TheoryData<string, char, object, bool> FileValues => new()
    {
        { "{\"t\":\"i\",\"v\":3060}", 'i', 3060, false },
        { "{\"t\":\"i\",\"v\":-3060}", 'i', -3060, false },
        { "{\"t\":\"i\",\"v\":2147483647}", 'i', int.MaxValue, false },
        { "{\"t\":\"i\",\"v\":-2147483648}", 'i', int.MinValue, false },
        { "{\"t\":\"i\",\"v\":3060.0}", 'i', 3060, false },
        { "{\"t\":\"i\",\"v\":3.06e3}", 'i', 3060, false },
        { "{\"t\":\"i\",\"v\":\"3060\"}", 'i', 3060, false },
        { "{\"t\":\"i\",\"v\":\"-7\"}", 'i', -7, false },
        { "{\"t\":\"i\",\"v\":99999999999}", 'i', int.MaxValue, true },   // held at the end of the range
        { "{\"t\":\"i\",\"v\":-99999999999}", 'i', int.MinValue, true },
        { "{\"t\":\"i\",\"v\":3.5}", 'i', -1, true },                      // -1: the caller's default
        { "{\"t\":\"i\",\"v\":\"abc\"}", 'i', -1, true },
        { "{\"t\":\"i\",\"v\":true}", 'i', -1, true },
        { "{\"t\":\"f\",\"v\":0.5}", 'f', 0.5f, false },
        { "{\"t\":\"f\",\"v\":-3.4028235E+38}", 'f', float.MinValue, false },
        { "{\"t\":\"f\",\"v\":\"0.25\"}", 'f', 0.25f, false },
        { "{\"t\":\"f\",\"v\":\"NaN\"}", 'f', float.NaN, false },
        { "{\"t\":\"f\",\"v\":1e39}", 'f', -1f, true },
        { "{\"t\":\"f\",\"v\":null}", 'f', -1f, true },
        { "{\"t\":\"s\",\"v\":\"Ann\"}", 's', "Ann", false },
        { "{\"t\":\"s\",\"v\":3060}", 's', "3060", false },
        { "{\"t\":\"s\",\"v\":\"" + LongText + "\"}", 's', LongText, false },
        { "{\"t\":\"s\",\"v\":\"" + LongText + "y\"}", 's', "default", true }, // longer than any record
        { "{\"t\":\"s\",\"v\":\"\\uD800\"}", 's', "default", true },           // a lone surrogate
        { "{\"t\":\"x\",\"v\":1}", 'i', -1, true },
        { "{\"v\":1}", 'i', -1, true },
        { "5", 'i', -1, true },
    };

    /// <summary>A value stored as one kind and asked for as another.</summary>
    public static TheoryData<string, char, object, bool> OtherKinds => new()
    {
        { "{\"t\":\"f\",\"v\":3060.0}", 'i', 3060, false },
        { "{\"t\":\"f\",\"v\":-2147483648}", 'i', int.MinValue, false },
        { "{\"t\":\"s\",\"v\":\"3060\"}", 'i', 3060, false },
        { "{\"t\":\"s\",\"v\":\" 12 \"}", 'i', 12, false },
        { "{\"t\":\"s\",\"v\":\"3060.0\"}", 'i', 3060, false },
        { "{\"t\":\"f\",\"v\":0.5}", 'i', -1, true },
        { "{\"t\":\"f\",\"v\":3e9}", 'i', -1, true },
        { "{\"t\":\"s\",\"v\":\"abc\"}", 'i', -1, true },
        { "{\"t\":\"s\",\"v\":\"99999999999\"}", 'i', -1, true },
        { "{\"t\":\"i\",\"v\":7}", 'f', 7f, false },
        { "{\"t\":\"i\",\"v\":16777217}", 'f', -1f, true },   // a float cannot hold it
        { "{\"t\":\"s\",\"v\":\"0.1\"}", 'f', 0.1f, false },
        { "{\"t\":\"s\",\"v\":\"0.1000000001\"}", 'f', -1f, true },
        { "{\"t\":\"i\",\"v\":-12}", 's', "-12", false },
        { "{\"t\":\"f\",\"v\":0.5}", 's', "0.5", false },
    };

    /// <summary>
    /// These rows ask for the kind the entry claims, where it claims a valid one. An int written as
    /// 3.06e3 or "3060" still reads as 3060, since nothing is lost. 99999999999 is held at
    /// int.MaxValue but keeps a copy, and 3.5 gives the default −1 and a copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileValues))]
    public void A_value_in_the_file_is_read_as_written_or_kept_aside(string entry, char kind, object expected, bool keptAside) =>
        ReadAndSaveAgain(entry, kind, expected, keptAside);

    /// <summary>
    /// The getter asks for a kind other than the stored one, and only an exact conversion passes: "
    /// 12 " reads as 12, but 16777217 is 2^24 + 1, one more than a float can hold exactly. Too
    /// large a number is not clamped here: the text "99999999999" gives the default −1, not
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void A_value_of_another_kind_converts_when_nothing_is_lost(string entry, char kind, object expected, bool keptAside) =>
        ReadAndSaveAgain(entry, kind, expected, keptAside);

    /// <summary>
    /// Runs one row through two loads. The first must give the expected value and, if something was
    /// lost, one copy and one warning; the second must give the same value with neither.
    /// </summary>
    static void ReadAndSaveAgain(string entry, char kind, object expected, bool keptAside)
    {
        using var folder = new PrefsFolder();
        // The "Other" entry is sound and stands before the tested one, so reading it shows that
        // one bad entry does not cost its neighbours.
        string file = "{\"version\":1,\"entries\":{\n\"Other\":{\"t\":\"i\",\"v\":1},\n\"Value\":" + entry + "\n}}\n";
        File.WriteAllText(folder.PrefsFile, file);
        folder.Restart();

        // Reading comes before looking for copies, because a mismatch between the stored and the
        // requested kind can only show once a getter asks. NaN passes too, since it equals itself
        // under object equality.
        Assert.Equal(expected, Read(kind));
        Assert.Equal(1, Prefs.GetInt("Other"));
        string[] copies = Directory.GetFiles(folder.Path, "prefs.json.*.damaged");
        if (keptAside)
        {
            // The copy must match the written text in full, so it has to come from the file itself
            // and not from the parsed values.
            Assert.Equal(file, File.ReadAllText(Assert.Single(copies)));
            Assert.Single(PrefsFolder.Warnings());
        }
        else
        {
            Assert.Empty(copies);
            Assert.Empty(PrefsFolder.Warnings());
        }

        // Saved again and read back: what was read survives; nothing new is kept aside.
        Prefs.Save();
        // Restart does not empty the log, so the warning from the first load would otherwise be
        // counted against the second.
        Log.ResetForTests();
        folder.Restart();
        // A refused value gives the caller's default again, now without a complaint.
        Assert.Equal(expected, Read(kind));
        Assert.Equal(1, Prefs.GetInt("Other"));
        Assert.Empty(PrefsFolder.Warnings());
        // The count is compared with the first pass, so a damaged row may have its one copy but
        // not gain another.
        Assert.Equal(copies.Length, Directory.GetFiles(folder.Path, "prefs.json.*.damaged").Length);
    }

    /// <summary>
    /// The defaults −1, −1f and "default" are values that no readable row holds, so getting one
    /// back means the entry was refused.
    /// </summary>
    static object Read(char kind) => kind switch
    {
        'i' => Prefs.GetInt("Value", -1),
        'f' => Prefs.GetFloat("Value", -1f),
        _ => Prefs.GetString("Value", "default"),
    };

    [Fact]
    public void Each_damaged_file_keeps_its_own_copy()
    {
        using var folder = new PrefsFolder();
        // The first and last are not JSON at all; the middle one parses but has text that is no
        // number in an int entry. No getter is called, so loading alone must notice all three.
        var contents = new[] { "not json 1", "{\"version\":1,\"entries\":{\"A\":{\"t\":\"i\",\"v\":\"x\"}}}", "not json 3" };
        foreach (string content in contents)
        {
            File.WriteAllText(folder.PrefsFile, content);
            folder.Restart();
        }
        // GetFiles promises no order, so the copies are sorted by the number in their names. It is
        // compared as an int because as text "10" would come before "2".
        var copies = Directory.GetFiles(folder.Path, "prefs.json.*.damaged")
            .OrderBy(p => int.Parse(Regex.Match(p, @"\.(\d+)\.damaged$").Groups[1].Value)).ToArray();
        // Matching contents in this order show that numbers rise with each damaged file and that
        // no copy overwrites an earlier one.
        Assert.Equal(contents, copies.Select(File.ReadAllText));
    }

    [Fact]
    public void A_caller_that_cannot_use_a_value_keeps_the_file_aside_before_replacing_it()
    {
        using var folder = new PrefsFolder();
        // The store itself accepts 500 characters; it is the caller that has a tighter limit.
        Prefs.SetString("UserName", new string('n', 500));
        Prefs.Save();
        string before = File.ReadAllText(folder.PrefsFile);

        // The report has to come before the new value is set and saved, while the file on disk
        // still holds the long name that the copy must preserve.
        Prefs.ReportDamaged("UserName", "is longer than a name may be");
        Prefs.SetString("UserName", "nnnnnnnnnn");
        Prefs.Save();

        Assert.Equal(before, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.*.damaged"))));
        Assert.Contains(PrefsFolder.Warnings(), w => w.Contains("'UserName' is longer than a name may be"));
    }
}
